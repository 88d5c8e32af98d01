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

    public static void OnFocusChanged(bool focus)
    {
        if (!focus)
        {
            return;
        }
        AppResumeState state = State;
        state.OnResume?.Invoke(state.resumeCause);
        state.resumeCause = ResumeCause.USER_INPUT;
    }
}
