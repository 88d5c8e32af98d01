namespace Engine.UI;

/// <summary>What a key or a gamepad button asks of the focus in one frame.</summary>
internal enum NavigationCommand
{
    None,
    Next,
    Previous,
    Up,
    Down,
    Left,
    Right,
    Press,
    Back,
    NextTab,
    PreviousTab,
}

/// <summary>
/// The keys and gamepad buttons that move and use the focus: Tab and Shift+Tab in reading order,
/// the arrows and the D-pad by direction, Enter (not with Alt, which toggles fullscreen), Space
/// where it is no debug key, and A to press, Esc and B to go back, the shoulders to switch tabs.
/// </summary>
internal static class NavigationCommands
{
    private static readonly (KeyCode key, NavigationCommand command)[] Keys =
    {
        (KeyCode.UpArrow, NavigationCommand.Up), (KeyCode.DownArrow, NavigationCommand.Down),
        (KeyCode.LeftArrow, NavigationCommand.Left), (KeyCode.RightArrow, NavigationCommand.Right),
        (KeyCode.Escape, NavigationCommand.Back),
    };

    private static readonly (GamepadButton button, NavigationCommand command)[] Pad =
    {
        (GamepadButton.DPadUp, NavigationCommand.Up), (GamepadButton.DPadDown, NavigationCommand.Down),
        (GamepadButton.DPadLeft, NavigationCommand.Left), (GamepadButton.DPadRight, NavigationCommand.Right),
        (GamepadButton.A, NavigationCommand.Press), (GamepadButton.B, NavigationCommand.Back),
        (GamepadButton.LeftShoulder, NavigationCommand.PreviousTab), (GamepadButton.RightShoulder, NavigationCommand.NextTab),
    };

    public static NavigationCommand Read(InputState input, bool spacePresses)
    {
        if (input.GetKeyDown(KeyCode.Tab))
        {
            return input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift) ? NavigationCommand.Previous : NavigationCommand.Next;
        }
        bool alt = input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt);
        if ((input.GetKeyDown(KeyCode.Return) && !alt) || (spacePresses && input.GetKeyDown(KeyCode.Space)))
        {
            return NavigationCommand.Press;
        }
        foreach ((KeyCode key, NavigationCommand command) in Keys)
        {
            if (input.GetKeyDown(key))
            {
                return command;
            }
        }
        foreach ((GamepadButton button, NavigationCommand command) in Pad)
        {
            if (input.GetPadDown(button))
            {
                return command;
            }
        }
        return NavigationCommand.None;
    }
}
