/*
 * Keeps one flag that tells a click on the app button from any other closing. The click only sets
 * it and starts the closing; OnClose, which the base calls after the close clip's wait, reads it
 * to decide whether to log and open the app.
 */
using Engine;
using Engine.UI;

namespace Dorvex.Internal.Games;

/// <summary>Invites the user to the Dorvex host app; its button opens the app once the closing animation has played.</summary>
public class GameChangePopUp : GamePopUp
{
    public Button? openDorvexButton;
    [NotCopied] private bool hasOpenDXButtonBeenClicked;

    private static AnalyticsManagerBase? analytics => DorvexManager.Instance?.Analytics;

    protected override void Start() => openDorvexButton?.onClick.AddListener(OnOpenDorvexButtonClick);

    public void OnOpenDorvexButtonClick()
    {
        hasOpenDXButtonBeenClicked = true;
        Close();
    }

    protected override void OnOpen()
    {
        // The object is reused, so a click from an earlier opening must not count.
        hasOpenDXButtonBeenClicked = false;
        analytics?.LogEvent(EventType.SHOW_GAME_CHANGE_POPUP, null);
    }

    protected override void OnClose()
    {
        if (!hasOpenDXButtonBeenClicked)
        {
            return;
        }
        analytics?.LogEvent(EventType.CLICK_GAME_CHANGE_POPUP, null);
        NativePlatformUtils.OpenApp(DorvexManager.DORVEX_PACKAGE_NAME);
    }
}
