/*
 * Shows the tutorial steps and records when the later ones are done. Steps 2 to 4 open the view,
 * point one hand and start a coroutine that closes the view after STEP_SECONDS and marks the step
 * finished in a field and in PlayerPrefs. Step 1 only sets up the dialog and hand.
 */
using System.Collections;
using Engine;
using Engine.UI;

/// <summary>The tutorial overlay: a dialog and four pointing hands, each step shown once per installation.</summary>
public sealed class TutView : BaseView
{
    public const float STEP2_DELAY = 2f;
    public const float STEP_SECONDS = 3f;

    public Text text1 = null!;
    public Text text2 = null!;
    public GameObject hand1 = null!;
    public GameObject hand2 = null!;
    public GameObject hand3 = null!;
    public GameObject hand4 = null!;
    public GameObject dialog = null!;
    public int finishTut1;
    public int finishTut2;
    public int finishTut3;
    public int finishTut4;

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }

    public override void InitView()
    {
    }

    public override void SetLangText()
    {
    }

    /// <summary>
    /// Unlike the other steps it neither opens the view nor starts a closing coroutine, and it
    /// leaves finishTut1 unchanged.
    /// </summary>
    public void ShowTut1()
    {
        ShowDialog("TUT0");
        ShowHand(hand1);
    }

    /// <summary>
    /// The body runs only when started as a coroutine, as ShowTut2 does. The step appears after 2 s
    /// and closes 3 s later, about 5 s after the start.
    /// </summary>
    public IEnumerator ShowTut2IE()
    {
        yield return new WaitForSeconds(STEP2_DELAY);
        ShowView();
        ShowDialog("TUT1");
        ShowHand(hand2);
        StartCoroutine(DisTut2IE());
    }

    public void ShowTut2() => StartCoroutine(ShowTut2IE());

    public void ShowTut3()
    {
        ShowView();
        ShowDialog("TUT2");
        ShowHand(hand3);
        StartCoroutine(DisTut3IE());
    }

    public void ShowTut4()
    {
        ShowView();
        // The dialog may still be active from an earlier step, and this step has a hand but no
        // text, so it is switched off explicitly.
        dialog.SetActive(false);
        ShowHand(hand4);
        StartCoroutine(DisTut4IE());
    }

    public IEnumerator DisTut2IE() => EndStep(() => finishTut2 = 1, "Tut2");

    public IEnumerator DisTut3IE() => EndStep(() => finishTut3 = 1, "Tut3");

    public IEnumerator DisTut4IE() => EndStep(() => finishTut4 = 1, "Tut4");

    /// <summary>
    /// The field is set through a delegate because an iterator cannot take a ref parameter. Marking
    /// comes after the wait, so a step cut short before the 3 s are over is not recorded as done.
    /// </summary>
    private IEnumerator EndStep(Action markDone, string key)
    {
        yield return new WaitForSeconds(STEP_SECONDS);
        HideView();
        markDone();
        PlayerPrefs.SetInt(key, 1);
    }

    private void ShowDialog(string bodyWordId)
    {
        dialog.SetActive(true);
        text1.text = Loc.Text("TUT_TITLE");
        text2.text = Loc.Text(bodyWordId);
    }

    /// <summary>
    /// Goes through all four hands, so the one from the previous step is switched off as the new
    /// one is switched on.
    /// </summary>
    private void ShowHand(GameObject shown)
    {
        foreach (GameObject hand in new[] { hand1, hand2, hand3, hand4 })
        {
            hand.SetActive(hand == shown);
        }
    }
}
