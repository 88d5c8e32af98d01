using System.Collections;
using Engine;
using Engine.UI;

/// <summary>A short notice to the player; it hides itself a second after it is shown.</summary>
public sealed class NotifyView : BaseView
{
    public const float SHOW_SECONDS = 1f;

    public Text contentTxt = null!;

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

    public void InitContent(string value) => contentTxt.text = value;

    public override void ShowView()
    {
        base.ShowView();
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(SHOW_SECONDS);
        HideView();
    }
}
