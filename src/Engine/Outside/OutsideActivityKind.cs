namespace Engine;

/// <summary>What a screen shown in front of the app takes from it.</summary>
public enum OutsideActivityKind
{
    /// <summary>A sheet over the app (consent, review): the app loses focus and keeps running.</summary>
    Dialog,

    /// <summary>A full screen of its own (an advert, a debugger): the app loses focus and is paused.</summary>
    Activity,
}
