using Dorvex.Internal.Connection;
using Dorvex.Internal.Rating;
using Engine;
using Engine.UI;

namespace App.Scenes;

/// <summary>
/// The sample scene's way to the SDK's own screens: "Rating" shows the rating pre-pop-up, whose "Rate"
/// opens the store's review sheet; "Offline" cuts the network until "Network back", above the
/// no-connection screen, gives it back.
/// </summary>
public static class SamplePlatformScreens
{
    public const string NetworkBackName = "Network Back";

    public static void BuildButtons()
    {
        Transform canvas = SampleButtons.Row("Sample Platform Buttons");
        RatingManager? rating = null;
        AddButton(canvas, "Rating", -90, 340).onClick.AddListener(() =>
        {
            rating ??= RatingBuilder.Build<RatingManager>();
            rating.preRatingPopUp.Show();
        });
        ConnectionManager? monitor = null;
        Button networkBack = BuildNetworkBack();
        AddButton(canvas, "Offline", 90, 340).onClick.AddListener(() =>
        {
            monitor ??= ConnectionMonitorBuilder.Build();
            ReachabilityState reachability = Runtime.Current.Service<ReachabilityState>();
            NetworkReachability? before = reachability.overrideValue;
            reachability.overrideValue = NetworkReachability.NotReachable;
            networkBack.gameObject.SetActive(true);
            networkBack.onClick.RemoveAllListeners();
            networkBack.onClick.AddListener(() =>
            {
                reachability.overrideValue = before;
                networkBack.gameObject.SetActive(false);
            });
        });
    }

    /// <summary>Above the no-connection screen, which takes every tap beneath it.</summary>
    private static Button BuildNetworkBack()
    {
        Canvas above = UIFactory.CreateCanvas("Sample Network Switch", OverlayBand.NoConnection + 10);
        Button button = AddButton(above.transform, NetworkBackName, 0, -380);
        button.gameObject.SetActive(false);
        return button;
    }

    private static Button AddButton(Transform canvas, string name, float x, float y) =>
        SampleButtons.Add(canvas, name, name, new Vector2(x, y), SampleButtons.Slate, Color.white);
}
