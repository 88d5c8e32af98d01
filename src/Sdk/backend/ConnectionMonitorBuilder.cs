using Engine;
using Engine.UI;
using Platform.Screens;
using Platform.Texts;

namespace Dorvex.Internal.Connection;

/// <summary>Builds the connection monitor with its no-connection screen, which covers the whole app (loading screen included) and takes every tap.</summary>
public static class ConnectionMonitorBuilder
{
    public const string ScreenName = "No Connection Screen";

    /// <summary>The monitor with its screen under it, woken once the screen is set; it starts checking at its first frame.</summary>
    public static ConnectionManager Build(Transform? parent = null)
    {
        var holder = new GameObject(nameof(ConnectionManager));
        holder.SetActive(false);
        if (parent != null)
        {
            holder.transform.SetParent(parent, false);
        }
        ConnectionManager monitor = holder.AddComponent<ConnectionManager>();
        monitor.noConnectionScreen = BuildScreen(holder.transform);
        holder.SetActive(true);
        return monitor;
    }

    /// <summary>
    /// A panel in the upper half of the screen over a dark shade: a consent sheet, which rises from the
    /// bottom in front of the app, leaves its words in view, and the loading screen's title lies under the shade.
    /// </summary>
    public static GameObject BuildScreen(Transform? parent = null)
    {
        GameObject canvas = SdkScreenKit.HiddenOverlay(ScreenName, OverlayBand.NoConnection, parent);
        ScreenKit.Cover("Shade", canvas.transform, SdkScreenKit.Background.WithAlpha(0.94f));
        Image panel = SdkScreenKit.RoundedPanel(canvas.transform, new Vector2(460, 340));
        panel.rectTransform.anchoredPosition = new Vector2(0, PANEL_Y);
        Image icon = UIFactory.CreateImage("Icon", panel.transform, SdkScreenKit.Alert, new Vector2(72, 72));
        icon.sprite = SdkScreenKit.Cross(72);
        icon.rectTransform.anchoredPosition = new Vector2(0, 110);
        SdkScreenKit.PlayerText("Title", panel.transform, PlayerTextKeys.NoConnectionTitle, SdkScreenKit.TITLE, new Vector2(420, 48), 38);
        SdkScreenKit.PlayerText("Body", panel.transform, PlayerTextKeys.NoConnectionBody, SdkScreenKit.LABEL, new Vector2(420, 60), -28);
        SdkScreenKit.PlayerText("Resume", panel.transform, PlayerTextKeys.NoConnectionResume, SdkScreenKit.LABEL, new Vector2(420, 60), -100);
        return canvas;
    }

    /// <summary>The panel's centre above the screen's: its lower edge stays clear of the consent sheet's tallest page.</summary>
    private const float PANEL_Y = 220f;
}
