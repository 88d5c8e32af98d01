namespace Engine.UI;

/// <summary>
/// Plays the interface without a pointer. Tab and Shift+Tab move the focus over the controls a tap
/// could reach in reading order, the arrows and the gamepad's D-pad to the nearest one that way
/// (on a slider, left and right move its value); Enter, Space (unless <see cref="spacePresses"/> is
/// off) and A press the focused control; Esc and B press the topmost <see cref="BackControl"/>;
/// the shoulders step the reachable <see cref="TabCycle"/>; a <see cref="KeyShortcut"/> presses its
/// control. As only reachable controls count, nothing under a pop-up or a blocking screen takes the
/// focus or a shortcut, and the focus stays on such a screen until it closes. The ring shows from
/// the first key or gamepad button and hides when the pointer is pressed; while it shows, a focus
/// that is no longer reachable (its screen closed) moves to the first reachable control.
/// </summary>
public sealed class FocusNavigator : IEngineService, IEndOfFramePhase
{
    private readonly List<Selectable> reachable = new();
    private Runtime? owner;
    private FocusRing? ring;

    internal readonly List<KeyShortcut> shortcuts = new();
    internal readonly List<BackControl> backControls = new();
    internal readonly List<TabCycle> tabCycles = new();

    public static FocusNavigator Of(Runtime runtime) => runtime.Service<FocusNavigator>();

    internal static FocusNavigator Of(GameObject target) => target.runtime.Service<FocusNavigator>();

    public Selectable? focused { get; private set; }

    /// <summary>True while the focus ring is drawn (from the first key or gamepad press until the pointer is pressed).</summary>
    public bool ringShown { get; private set; }

    /// <summary>Whether Space presses the focused control; off where Space is a debug key.</summary>
    public bool spacePresses { get; set; } = true;

    /// <summary>How many controls the keyboard or a gamepad has pressed.</summary>
    public int pressCount { get; private set; }

    public void Attach(Runtime runtime) => owner = runtime;

    /// <summary>Hides the ring, as a pointer press does; the next key shows it again.</summary>
    public void HideRing() => ringShown = false;

    internal void Process(InputState input)
    {
        if (input.GetButtonDown(0))
        {
            ringShown = false;
        }
        NavigationCommand command = NavigationCommands.Read(input, spacePresses);
        KeyShortcut? shortcut = input.anyKeyDown ? PressedShortcut(input) : null;
        if (command == NavigationCommand.None && shortcut == null)
        {
            return;
        }
        UISystem.Of(owner!).Refresh();
        if (shortcut != null)
        {
            PressIfReachable(shortcut.GetComponent<Selectable>());
            return;
        }
        Obey(command);
    }

    public void OnEndOfFrame()
    {
        if (!ringShown)
        {
            if (ring != null && ring.exists)
            {
                ring.Show(null);
            }
            return;
        }
        if (focused == null || !FocusReach.IsReachable(focused, Events))
        {
            CollectReachable();
            MoveRingTo(reachable.Count > 0 ? reachable[0] : null);
        }
        if (ring == null || !ring.exists)
        {
            ring = new FocusRing();
        }
        ring.Show(focused);
    }

    private EventSystem Events => owner!.Service<EventSystem>();

    private void Obey(NavigationCommand command)
    {
        switch (command)
        {
            case NavigationCommand.Back:
                PressIfReachable(TopmostBackControl());
                return;
            case NavigationCommand.NextTab or NavigationCommand.PreviousTab:
                StepTabs(command == NavigationCommand.NextTab ? 1 : -1);
                return;
        }
        bool wasShown = ringShown;
        ringShown = true;
        CollectReachable();
        if (focused == null || !reachable.Contains(focused))
        {
            // The first key only shows where the focus is; it neither moves nor presses.
            MoveRingTo(reachable.Count > 0 ? reachable[0] : null);
            return;
        }
        if (command == NavigationCommand.Press)
        {
            if (wasShown)
            {
                Press(focused);
            }
            return;
        }
        if (focused is Slider slider && command is NavigationCommand.Left or NavigationCommand.Right)
        {
            Nudge(slider, command == NavigationCommand.Right ? 1 : -1);
            return;
        }
        MoveFocus(command);
    }

    private void MoveFocus(NavigationCommand command)
    {
        int at = reachable.IndexOf(focused!);
        Selectable? next = command switch
        {
            NavigationCommand.Next => reachable[(at + 1) % reachable.Count],
            NavigationCommand.Previous => reachable[(at - 1 + reachable.Count) % reachable.Count],
            _ => Nearest(focused!, command) ?? reachable[command is NavigationCommand.Down or NavigationCommand.Right
                ? (at + 1) % reachable.Count
                : (at - 1 + reachable.Count) % reachable.Count],
        };
        MoveRingTo(next);
        next.gameObject.GetComponentInParent<ScrollRect>()?.ScrollIntoView(next.rectTransform);
    }

    /// <summary>Where the visible focus goes is logged, so that a script driving the game by keys can follow it.</summary>
    private void MoveRingTo(Selectable? control)
    {
        if (control != focused && control != null)
        {
            owner!.log.Write(LogLevel.Information, $"Focus on '{control.name}'");
        }
        focused = control;
    }

    /// <summary>The reachable control nearest in the arrow's direction, counting a step aside as twice one ahead.</summary>
    private Selectable? Nearest(Selectable from, NavigationCommand direction)
    {
        Vector2 start = from.rectTransform.screenCenter;
        Selectable? best = null;
        float bestCost = float.MaxValue;
        foreach (Selectable candidate in reachable)
        {
            Vector2 delta = candidate.rectTransform.screenCenter - start;
            (float ahead, float aside) = direction switch
            {
                NavigationCommand.Up => (-delta.y, delta.x),
                NavigationCommand.Down => (delta.y, delta.x),
                NavigationCommand.Left => (-delta.x, delta.y),
                _ => (delta.x, delta.y),
            };
            // Only what lies further ahead than half its distance aside counts as that way.
            if (candidate == from || ahead < 1f || ahead < MathF.Abs(aside) / 2f)
            {
                continue;
            }
            float cost = ahead + 2f * MathF.Abs(aside);
            if (cost < bestCost)
            {
                bestCost = cost;
                best = candidate;
            }
        }
        return best;
    }

    private static void Nudge(Slider slider, int direction)
    {
        float step = slider.wholeNumbers ? 1f : (slider.maxValue - slider.minValue) / 10f;
        slider.value = Math.Clamp(slider.value + direction * step, slider.minValue, slider.maxValue);
    }

    private KeyShortcut? PressedShortcut(InputState input)
    {
        foreach (KeyShortcut shortcut in shortcuts)
        {
            if (input.GetKeyDown(shortcut.key) && shortcut.isActiveAndEnabled)
            {
                return shortcut;
            }
        }
        return null;
    }

    private BackControl? TopmostBackControl()
    {
        BackControl? topmost = null;
        int topOrder = int.MinValue;
        foreach (BackControl control in backControls)
        {
            Selectable? pressable = control.GetComponent<Selectable>();
            if (pressable == null || !FocusReach.IsReachable(pressable, Events))
            {
                continue;
            }
            int order = control.gameObject.GetComponentInParent<Canvas>()?.sortingOrder ?? 0;
            // Of two on one canvas, the later enabled lies on top (a pop-up opened over its screen).
            if (order >= topOrder)
            {
                topOrder = order;
                topmost = control;
            }
        }
        return topmost;
    }

    private void StepTabs(int direction)
    {
        foreach (TabCycle cycle in tabCycles)
        {
            IReadOnlyList<Button> tabs = cycle.buttons;
            for (int step = 1; step < tabs.Count; step++)
            {
                Button candidate = tabs[((cycle.chosen + direction * step) % tabs.Count + tabs.Count) % tabs.Count];
                if (FocusReach.IsReachable(candidate, Events))
                {
                    Press(candidate);
                    return;
                }
            }
        }
    }

    private void PressIfReachable(Component? control)
    {
        if (control?.GetComponent<Selectable>() is Selectable pressable && FocusReach.IsReachable(pressable, Events))
        {
            Press(pressable);
        }
    }

    private void Press(Selectable control)
    {
        if (control is not IPointerClickHandler clickable)
        {
            return;
        }
        Vector2 middle = control.rectTransform.screenCenter;
        var data = new PointerEventData { position = middle, pressPosition = middle, pointerPressRaycast = control.gameObject };
        try
        {
            clickable.OnPointerClick(data);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
        if (data.used)
        {
            pressCount++;
        }
    }

    private void CollectReachable()
    {
        reachable.Clear();
        if (owner == null)
        {
            return;
        }
        EventSystem events = Events;
        foreach (Selectable control in UISystem.Of(owner).selectableList)
        {
            if (FocusReach.IsReachable(control, events))
            {
                reachable.Add(control);
            }
        }
        ReadingOrder.Sort(reachable);
    }
}
