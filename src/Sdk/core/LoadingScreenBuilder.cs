using Engine;
using Engine.Art;
using Engine.UI;
using Platform.Screens;
using Platform.Texts;

namespace Dorvex.Internal.Games;

/// <summary>Builds the loading screen: the game's name, a progress bar, the app's and the SDK's versions.</summary>
public static class LoadingScreenBuilder
{
    public const string Name = "Loading Screen";
    public const string PROGRESS_BAR_NAME = "Progress Bar";
    public const string VERSION_TEXT_NAME = "Version";

    private static readonly Color FinePrint = Color.FromHex("#8A8F9C");

    public static LoadingScreen Build(string gameName, string version)
    {
        Canvas canvas = UIFactory.CreateCanvas(Name);
        Image background = ScreenKit.Cover("Background", canvas.transform, SdkScreenKit.Background);
        background.sprite = SpriteFactory.VerticalGradient(8, 64, SdkScreenKit.Panel, SdkScreenKit.Background);
        Image emblem = UIFactory.CreateImage("Emblem", canvas.transform, Color.white, new Vector2(120, 120));
        emblem.sprite = SdkArt.Emblem(120);
        emblem.rectTransform.anchoredPosition = new Vector2(0, 170);
        SdkScreenKit.InkText("Title", canvas.transform, gameName, 44, new Vector2(480, 70), 60);
        SdkScreenKit.PlayerText("Status", canvas.transform, PlayerTextKeys.Loading, SdkScreenKit.LABEL, new Vector2(400, 36), -40);
        LoadingScreen screen = canvas.gameObject.AddComponent<LoadingScreen>();
        screen.progressFill = ProgressBar(canvas.transform);
        Text versionText = ScreenKit.Text(VERSION_TEXT_NAME, canvas.transform, "Version " + version + "  ·  Dorvex SDK " + DorvexManager.SDK_VERSION, 16,
            new Vector2(480, 30), Vector2.zero, FinePrint);
        versionText.rectTransform.anchorMin = versionText.rectTransform.anchorMax = new Vector2(0.5f, 0f);
        versionText.rectTransform.anchoredPosition = new Vector2(0, 40);
        return screen;
    }

    /// <summary>A rounded track with its fill, which grows from the left as the anchor's right edge moves.</summary>
    private static RectTransform ProgressBar(Transform parent)
    {
        Image track = UIFactory.CreateImage(PROGRESS_BAR_NAME, parent, SdkScreenKit.Secondary, new Vector2(360, 18));
        track.sprite = SpriteFactory.RoundedRect(24, 18, 8f, Color.white);
        track.type = ImageType.Sliced;
        track.rectTransform.anchoredPosition = new Vector2(0, -90);
        Image fill = UIFactory.CreateImage("Fill", track.transform, SdkScreenKit.Primary, Vector2.zero);
        fill.sprite = track.sprite;
        fill.type = ImageType.Sliced;
        fill.rectTransform.anchorMin = Vector2.zero;
        // Left and right anchors start together, so the fill begins with no width. As sizeDelta is
        // zero, its size is exactly the anchored span: an anchorMax.x of 0.5 covers 180 of the
        // track's 360 units.
        fill.rectTransform.anchorMax = new Vector2(0f, 1f);
        fill.rectTransform.sizeDelta = Vector2.zero;
        return fill.rectTransform;
    }
}
