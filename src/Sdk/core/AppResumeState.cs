using Engine;

namespace Dorvex.Internal;

/// <summary>The app-resume listeners and the cause of the next return, once per engine runtime.</summary>
internal sealed class AppResumeState : IEngineService
{
    public ResumeCause resumeCause = ResumeCause.USER_INPUT;
    public bool isInit;
    public Action<ResumeCause>? OnResume;

    public void Attach(Runtime runtime)
    {
    }
}
