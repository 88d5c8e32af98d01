namespace Engine;

/// <summary>Marks a behaviour whose first-frame and per-frame callbacks, routines and tweens go on while the app is paused.</summary>
public interface IRunsWhilePaused
{
}
