using Engine;
using Engine.UI;
using Platform.Screens;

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

    public static GameObject BuildScreen(Transform? parent = null)
    {
        GameObject canvas = SdkScreenKit.HiddenOverlay(ScreenName, OverlayBand.NoConnection, parent);
        ScreenKit.Cover("Shade", canvas.transform, SdkScreenKit.Background.WithAlpha(0.94f));
        Image icon = UIFactory.CreateImage("Icon", canvas.transform, SdkScreenKit.Alert, new Vector2(96, 96));
        icon.sprite = SdkScreenKit.Cross(96);
        icon.rectTransform.anchoredPosition = new Vector2(0, 110);
        SdkScreenKit.InkText("Title", canvas.transform, "No connection", SdkScreenKit.TITLE, new Vector2(420, 80), 20);
        SdkScreenKit.InkText("Body", canvas.transform, "Check your network. The game goes on as soon as it is back.", SdkScreenKit.LABEL, new Vector2(420, 80), -50);
        return canvas;
    }
}
