using Engine;
using Engine.UI;
using Platform.Texts;

namespace Dorvex.Internal.Rating;

/// <summary>Builds the rating prompt: its manager with the pre-pop-up under it, hidden over the game until shown.</summary>
public static class RatingBuilder
{
    public const string PopUpName = "Rating Pre Pop Up";

    /// <summary>A rating manager of variant <typeparamref name="T"/> with its pre-pop-up, woken once both are set.</summary>
    public static T Build<T>(Transform? parent = null) where T : RatingManagerBase, new()
    {
        var holder = new GameObject(typeof(T).Name);
        holder.SetActive(false);
        if (parent != null)
        {
            holder.transform.SetParent(parent, false);
        }
        T manager = holder.AddComponent<T>();
        manager.preRatingPopUp = BuildPrePopUp(holder.transform);
        holder.SetActive(true);
        return manager;
    }

    /// <summary>The pre-pop-up in the pop-up band, hidden: a card asking for a rating, "Later" and "Rate".</summary>
    public static RatingPrePopUp BuildPrePopUp(Transform? parent = null)
    {
        GameObject canvas = SdkScreenKit.HiddenOverlay(PopUpName, OverlayBand.PopUps, parent);
        RectTransform card = SdkScreenKit.Card(canvas.transform, new Vector2(440, 320), PlayerTextKeys.RatingTitle, PlayerTextKeys.RatingBody);
        var popUp = canvas.AddComponent<RatingPrePopUp>();
        popUp.postponeButton = SdkScreenKit.CardButton(card, "Later", PlayerTextKeys.RatingLater, -105, 180, primary: false);
        popUp.postponeButton.gameObject.AddComponent<BackControl>();
        popUp.rateButton = SdkScreenKit.CardButton(card, "Rate", PlayerTextKeys.RatingRate, 105, 180, primary: true);
        return popUp;
    }
}
