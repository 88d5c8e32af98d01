using System.Collections.Concurrent;
using Engine.UI;

namespace Engine;

/// <summary>
/// The input of one runtime. Hosts feed raw events at any time and from any thread:
/// <see cref="KeyDown"/>, <see cref="KeyUp"/>, <see cref="PointerMove"/>, <see cref="PointerDown"/>,
/// <see cref="PointerUp"/>, <see cref="Wheel"/>, <see cref="GamepadDown"/>, <see cref="GamepadUp"/> and <see cref="ReleaseAll"/> (or report the pointer's
/// state each frame through <see cref="ReportPointer"/>). The input phase of the
/// next frame applies them in order, then lets the event system deliver the pointer to the UI.
/// A release of a key or button that went down in the same frame waits for the next frame (and the
/// events after it with it), so every press is seen for at least one frame.
/// </summary>
internal sealed class InputState : IEngineService, IInputPhase
{
    private const int KeySlots = 512;
    private const int ButtonSlots = 3;
    private static readonly int PadSlots = Enum.GetValues<GamepadButton>().Length;

    private readonly ConcurrentQueue<RawInputEvent> pending = new();
    private readonly bool[] keysHeld = new bool[KeySlots];
    private readonly bool[] keysDown = new bool[KeySlots];
    private readonly bool[] keysUp = new bool[KeySlots];
    private readonly bool[] buttonsHeld = new bool[ButtonSlots];
    private readonly bool[] buttonsDown = new bool[ButtonSlots];
    private readonly bool[] buttonsUp = new bool[ButtonSlots];
    private readonly bool[] padHeld = new bool[PadSlots];
    private readonly bool[] padDown = new bool[PadSlots];
    private readonly bool[] padUp = new bool[PadSlots];
    private Runtime? owner;
    private int heldKeyCount;
    private Vector2 reportedPointer;
    private bool reportedButton;

    /// <summary>The pointer, in screen points (y down).</summary>
    public Vector2 pointerPosition { get; private set; }

    /// <summary>Where the pointer was when its main button last went down.</summary>
    public Vector2 pressPosition { get; private set; }

    public Vector2 scrollDelta { get; private set; }
    public bool anyKeyDown { get; private set; }
    public bool anyKey => heldKeyCount > 0;

    public void Attach(Runtime runtime) => owner = runtime;

    /// <summary>Queues a raw event as it was recorded (a replay plays its input back through this).</summary>
    public void Enqueue(in RawInputEvent input) => pending.Enqueue(input);

    public void KeyDown(KeyCode key) => pending.Enqueue(new RawInputEvent(RawInputKind.KeyDown, key));
    public void KeyUp(KeyCode key) => pending.Enqueue(new RawInputEvent(RawInputKind.KeyUp, key));
    public void PointerMove(Vector2 screenPoint) => pending.Enqueue(new RawInputEvent(RawInputKind.PointerMove, point: screenPoint));
    public void PointerDown(Vector2 screenPoint, int button = 0) => pending.Enqueue(new RawInputEvent(RawInputKind.PointerDown, point: screenPoint, button: button));
    public void PointerUp(Vector2 screenPoint, int button = 0) => pending.Enqueue(new RawInputEvent(RawInputKind.PointerUp, point: screenPoint, button: button));
    public void Wheel(Vector2 notches) => pending.Enqueue(new RawInputEvent(RawInputKind.Wheel, point: notches));
    public void GamepadDown(GamepadButton button) => pending.Enqueue(new RawInputEvent(RawInputKind.PadDown, button: (int)button));
    public void GamepadUp(GamepadButton button) => pending.Enqueue(new RawInputEvent(RawInputKind.PadUp, button: (int)button));

    /// <summary>
    /// The polling form of the pointer feed: where the pointer is now and whether its main button is
    /// held. A change from the last report becomes a move, a press or a release. Report from one
    /// thread only (it remembers the last report).
    /// </summary>
    public void ReportPointer(Vector2 screenPoint, bool mainButtonHeld)
    {
        if (screenPoint != reportedPointer)
        {
            PointerMove(screenPoint);
            reportedPointer = screenPoint;
        }
        if (mainButtonHeld != reportedButton)
        {
            if (mainButtonHeld)
            {
                PointerDown(screenPoint);
            }
            else
            {
                PointerUp(screenPoint);
            }
            reportedButton = mainButtonHeld;
        }
    }

    /// <summary>Releases every key and button held by then (the window lost focus).</summary>
    public void ReleaseAll()
    {
        reportedButton = false;
        pending.Enqueue(new RawInputEvent(RawInputKind.ReleaseAll));
    }

    public bool GetKeyDown(KeyCode key) => InRange(key) && keysDown[(int)key];
    public bool GetKey(KeyCode key) => InRange(key) && keysHeld[(int)key];
    public bool GetKeyUp(KeyCode key) => InRange(key) && keysUp[(int)key];
    public bool GetButtonDown(int button) => button is >= 0 and < ButtonSlots && buttonsDown[button];
    public bool GetButton(int button) => button is >= 0 and < ButtonSlots && buttonsHeld[button];
    public bool GetButtonUp(int button) => button is >= 0 and < ButtonSlots && buttonsUp[button];
    public bool GetPadDown(GamepadButton button) => ValidPad((int)button) && padDown[(int)button];

    public void OnInputPhase()
    {
        Array.Clear(keysDown);
        Array.Clear(keysUp);
        Array.Clear(buttonsDown);
        Array.Clear(buttonsUp);
        Array.Clear(padDown);
        Array.Clear(padUp);
        scrollDelta = Vector2.zero;
        anyKeyDown = false;
        while (pending.TryPeek(out RawInputEvent next) && !WaitsForNextFrame(next))
        {
            pending.TryDequeue(out _);
            owner?.tap?.InputApplied(next);
            Apply(next);
        }
        owner?.Service<EventSystem>().Process(this);
        owner?.Service<FocusNavigator>().Process(this);
    }

    private bool WaitsForNextFrame(RawInputEvent next) => next.kind switch
    {
        RawInputKind.KeyDown => InRange(next.key) && keysUp[(int)next.key],
        RawInputKind.KeyUp => InRange(next.key) && keysDown[(int)next.key],
        RawInputKind.PointerDown => ValidButton(next.button) && buttonsUp[next.button],
        RawInputKind.PointerUp => ValidButton(next.button) && buttonsDown[next.button],
        RawInputKind.PadDown => ValidPad(next.button) && padUp[next.button],
        RawInputKind.PadUp => ValidPad(next.button) && padDown[next.button],
        RawInputKind.ReleaseAll => Array.IndexOf(keysDown, true) >= 0 || Array.IndexOf(buttonsDown, true) >= 0 || Array.IndexOf(padDown, true) >= 0,
        _ => false,
    };

    private void Apply(RawInputEvent next)
    {
        switch (next.kind)
        {
            case RawInputKind.KeyDown when InRange(next.key) && !keysHeld[(int)next.key]:
                keysHeld[(int)next.key] = true;
                keysDown[(int)next.key] = true;
                heldKeyCount++;
                anyKeyDown = true;
                break;
            case RawInputKind.KeyUp when InRange(next.key) && keysHeld[(int)next.key]:
                keysHeld[(int)next.key] = false;
                keysUp[(int)next.key] = true;
                heldKeyCount--;
                break;
            case RawInputKind.PointerMove:
                pointerPosition = next.point;
                break;
            case RawInputKind.PointerDown when ValidButton(next.button) && !buttonsHeld[next.button]:
                pointerPosition = next.point;
                buttonsHeld[next.button] = true;
                buttonsDown[next.button] = true;
                if (next.button == 0)
                {
                    pressPosition = next.point;
                }
                break;
            case RawInputKind.PointerUp when ValidButton(next.button) && buttonsHeld[next.button]:
                pointerPosition = next.point;
                buttonsHeld[next.button] = false;
                buttonsUp[next.button] = true;
                break;
            case RawInputKind.Wheel:
                scrollDelta += next.point;
                break;
            case RawInputKind.PadDown when ValidPad(next.button) && !padHeld[next.button]:
                padHeld[next.button] = true;
                padDown[next.button] = true;
                break;
            case RawInputKind.PadUp when ValidPad(next.button) && padHeld[next.button]:
                padHeld[next.button] = false;
                padUp[next.button] = true;
                break;
            case RawInputKind.ReleaseAll:
                ReleaseHeld();
                break;
        }
    }

    private void ReleaseHeld()
    {
        for (int key = 0; key < KeySlots; key++)
        {
            if (keysHeld[key])
            {
                keysHeld[key] = false;
                keysUp[key] = true;
            }
        }
        heldKeyCount = 0;
        for (int button = 0; button < ButtonSlots; button++)
        {
            if (buttonsHeld[button])
            {
                buttonsHeld[button] = false;
                buttonsUp[button] = true;
            }
        }
        for (int button = 0; button < PadSlots; button++)
        {
            if (padHeld[button])
            {
                padHeld[button] = false;
                padUp[button] = true;
            }
        }
    }

    private static bool InRange(KeyCode key) => (int)key > 0 && (int)key < KeySlots;
    private static bool ValidButton(int button) => button is >= 0 and < ButtonSlots;
    private static bool ValidPad(int button) => button >= 0 && button < PadSlots;
}
