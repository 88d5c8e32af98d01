/*
 * Turns clicks on its two buttons into events for its subscribers and shows or hides its own game
 * object.
 */
using Engine;
using Engine.UI;

namespace Dorvex.Internal.Rating;

/// <summary>The small pop-up before the store's rating sheet: rate now, or later.</summary>
public class RatingPrePopUp : Behaviour
{
    public Button postponeButton = null!;
    public Button rateButton = null!;

    public event Action? OnPostponeButtonClicked;
    public event Action? OnRateButtonClicked;

    protected override void Awake()
    {
        // Both buttons must be assigned before Awake; the event is read at click time, so later
        // subscribers are called too.
        postponeButton.onClick.AddListener(() => OnPostponeButtonClicked?.Invoke());
        rateButton.onClick.AddListener(() => OnRateButtonClicked?.Invoke());
    }

    public void Show()
    {
        Debug.Log("Show CALL");
        gameObject.SetActive(true);
    }

    public void Hide() => gameObject.SetActive(false);
}
