/*
 * Assembles the pre-pop-up on an overlay canvas: it makes the canvas, switches it off, adds the
 * card and the component, then fills in both buttons. The result is returned inactive, for its
 * caller to show.
 */
using Engine;
using Engine.UI;

namespace Dorvex.Internal.Rating;

/// <summary>Builds the rating pre-pop-up over the game, hidden: a card asking for a rating, "Later" and "Rate".</summary>
public static class RatingPrePopUpBuilder
{
    public const string Name = "Rating Pre Pop Up";

    public static RatingPrePopUp Build(Transform? parent = null)
    {
        GameObject canvas = Overlay.Create(Name, OverlayBand.PopUps);
        // Must come before AddComponent: the pop-up's Awake uses both buttons, which are assigned
        // only further down.
        canvas.SetActive(false);
        if (parent != null)
        {
            canvas.transform.SetParent(parent, false);
        }
        RectTransform card = SdkScreenKit.Card(canvas.transform, new Vector2(440, 320), "Enjoying Ember Turret?",
            "A few stars in the store help the turret reach new players. It only takes a moment.");
        var popUp = canvas.AddComponent<RatingPrePopUp>();
        popUp.postponeButton = SdkScreenKit.CardButton(card, "Later", "Later", -105, 180, primary: false);
        popUp.rateButton = SdkScreenKit.CardButton(card, "Rate", "Rate", 105, 180, primary: true);
        return popUp;
    }
}
