using Engine;

namespace Dorvex.Internal;

/// <summary>
/// Tells its listeners each time the app comes back to the foreground, and why: the user by themselves,
/// or the end of an advert. An advert's cause applies to the one return that follows it.
/// </summary>
public class AppResumeManager : SingletonBehaviour<AppResumeManager>
{
    private static AppResumeState State => Runtime.Current.Service<AppResumeState>();

    public static ResumeCause resumeCause => State.resumeCause;

    public static bool isInit => State.isInit;

    public static void Init()
    {
        AppResumeState state = State;
        if (state.isInit)
        {
            return;
        }
        Application.focusChanged += OnFocusChanged;
        state.isInit = true;
    }

    public static void AddListener(Action<ResumeCause> listener)
    {
        if (!State.isInit)
        {
            Init();
        }
        State.OnResume += listener;
    }

    public static void RemoveListener(Action<ResumeCause> listener) => State.OnResume -= listener;

    public static void NotifyCause(ResumeCause cause) => State.resumeCause = cause;

    /// <summary>A listener that fails is logged; the others still hear the return, and an advert's cause is still cleared.</summary>
    public static void OnFocusChanged(bool focus)
    {
        if (!focus)
        {
            return;
        }
        AppResumeState state = State;
        ResumeCause cause = state.resumeCause;
        state.resumeCause = ResumeCause.USER_INPUT;
        foreach (Action<ResumeCause> listener in state.OnResume?.GetInvocationList().Cast<Action<ResumeCause>>() ?? [])
        {
            try
            {
                listener(cause);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
    }
}
