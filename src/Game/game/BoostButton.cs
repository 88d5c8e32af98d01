/*
 * Runs a count-down that Update lowers by the frame time and writes to the text, until it hides
 * the text and clears activeTimer. ActiveTimer starts it at cowntDownTimer or extends a running
 * one.
 */
using Engine;
using Engine.UI;

/// <summary>A count-down button for a timed boost.</summary>
public class BoostButton : Behaviour
{
    public Text? timerText;
    public float timer;
    public float cowntDownTimer = 600f;
    public bool activeTimer;

    protected override void Awake()
    {
        activeTimer = false;
        timer = 0;
        timerText?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!activeTimer)
        {
            return;
        }
        if (timer > 0)
        {
            timer -= Time.deltaTime;
            if (timerText != null)
            {
                timerText.text = ConvertTimer(timer);
            }
        }
        else
        {
            // The last subtraction can leave a value below zero, so the frame after it resets the
            // timer here.
            timer = 0;
            timerText?.gameObject.SetActive(false);
            activeTimer = false;
        }
    }

    public void ActiveTimer()
    {
        timerText?.gameObject.SetActive(true);
        if (activeTimer)
        {
            // With 100 seconds left, a further call gives 400.
            timer += 300;
        }
        else
        {
            activeTimer = true;
            timer = cowntDownTimer;
        }
    }

    public void AddMoreMinutes() => timer += 300;

    public string ConvertTimer(float t) => Common.ConvertTimer(t);
}
