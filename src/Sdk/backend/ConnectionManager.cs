using System.Collections;
using Engine;

namespace Dorvex.Internal.Connection;

/// <summary>
/// Watches the device's network reachability and shows the no-connection screen after two checks in a
/// row found none; while it is shown, checks run every second and the first one to find a network hides it.
/// It keeps checking while the app is paused.
/// </summary>
public class ConnectionManager : Behaviour, IRunsWhilePaused
{
    public const float CONNECTION_CHECK_DELAY = 5.0f;
    public const float CONNECTION_CHECK_FAST_DELAY = 1.0f;
    public const int NO_CONNECTION_COUNT_TRIGGER = 2;

    public GameObject noConnectionScreen = null!;
    public bool simulateNoConnectionInEditor;

    public bool isShowingNoConnectionScreen { get; private set; }
    public int noConnectionCount { get; private set; }

    private bool hasNetwork => Application.internetReachability != NetworkReachability.NotReachable
        && !(Application.isEditor && simulateNoConnectionInEditor);

    protected override void Awake() => noConnectionScreen.SetActive(false);

    protected override void Start() => StartCoroutine(CheckForever());

    public void CheckConnection()
    {
        if (hasNetwork)
        {
            noConnectionCount = 0;
            if (isShowingNoConnectionScreen)
            {
                ShowNoConnectionScreen(false);
            }
            return;
        }
        if (isShowingNoConnectionScreen)
        {
            return;
        }
        noConnectionCount++;
        if (noConnectionCount >= NO_CONNECTION_COUNT_TRIGGER)
        {
            ShowNoConnectionScreen(true);
        }
    }

    public void ShowNoConnectionScreen(bool on)
    {
        isShowingNoConnectionScreen = on;
        noConnectionScreen.SetActive(on);
    }

    private IEnumerator CheckForever()
    {
        while (true)
        {
            CheckConnection();
            yield return new WaitForSecondsRealtime(isShowingNoConnectionScreen ? CONNECTION_CHECK_FAST_DELAY : CONNECTION_CHECK_DELAY);
        }
    }
}
