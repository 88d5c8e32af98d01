namespace Engine;

/// <summary>What a window adds to a frame of <see cref="HostFrame"/>: its devices' input before the step, and the drawing after it.</summary>
public interface IHostDevices
{
    /// <summary>Hands the window's events (focus, minimising) and its keyboard, mouse, wheel and gamepad to the host's <see cref="IHostDriver.input"/>.</summary>
    void FeedInput();

    /// <summary>Draws the frame just stepped.</summary>
    void Draw();
}
