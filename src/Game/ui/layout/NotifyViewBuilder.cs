/*
 * Builds the notice view with a toast panel and its text, then adds a ToastPlacement that is given
 * both the view and the panel.
 */
using Engine;
using Engine.UI;

/// <summary>Lays out the notice: a small toast near the top of the screen.</summary>
internal static class NotifyViewBuilder
{
    public static NotifyView Build(Transform canvas)
    {
        NotifyView view = UiKit.Screen<NotifyView>("NotifyView", canvas);
        Image toast = UiKit.Panel("Toast", view.transform, 60f, ToastPlacement.DEFAULT_Y, 420f, ToastPlacement.TOAST_HEIGHT, UiColors.barBack);
        view.contentTxt = UiKit.Label("Content", toast.transform, 16f, 0f, 388f, ToastPlacement.TOAST_HEIGHT, UiKit.LABEL, TextAnchor.MiddleCenter, UiColors.coin, bold: true);
        // Sits on the view's object, not on the toast, and holds the toast's rectangle separately.
        var placement = view.gameObject.AddComponent<ToastPlacement>();
        placement.notice = view;
        placement.toast = toast.rectTransform;
        return view;
    }
}
