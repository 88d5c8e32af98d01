/*
 * Drives keyboard and gamepad focus over a canvas of buttons in a headless host and checks which
 * control is focused and which are pressed. Each test builds its own Screen, feeds it keys or
 * gamepad buttons, then reads the focused control's name and the list of presses that the buttons'
 * listeners fill. Focus starts on the first control with its ring hidden, so the first Tab or
 * D-pad press only shows the ring and movement begins with the second. Expected counts and names
 * throughout depend on that extra press.
 */
using Engine;
using Engine.UI;

public class FocusNavigatorTests
{
    /// <summary>A screen of four buttons: two in the top row (left, right), one below, one at the bottom; each records its presses.</summary>
    private sealed class Screen
    {
        /// <summary>
        /// Field initialisers run in textual order, so the host exists before the canvas is made.
        /// CreateCanvas is handed no runtime, so keep the host first.
        /// </summary>
        public readonly HeadlessHost host = new();
        public readonly Canvas canvas = UIFactory.CreateCanvas("Canvas");
        public readonly List<string> pressed = new();
        public readonly Button topLeft, topRight, middle, bottom;

        public Screen()
        {
            topLeft = Add("TopLeft", canvas.transform, new Vector2(-120, 300));
            // Ten units higher than TopLeft, yet the tests expect it second and not reachable by
            // the up arrow. The small offset checks that nearly level controls count as one row.
            topRight = Add("TopRight", canvas.transform, new Vector2(120, 310));
            middle = Add("Middle", canvas.transform, new Vector2(0, 0));
            bottom = Add("Bottom", canvas.transform, new Vector2(0, -300));
            // Runs one frame with the buttons in place before a test sends any input.
            host.Step();
        }

        public FocusNavigator focus => FocusNavigator.Of(host.runtime);

        /// <summary>A key down for a frame and up in the next, so the same key may follow at once.</summary>
        public void Press(KeyCode key)
        {
            host.PressKey(key);
            host.Step();
        }

        public Button Add(string name, Transform parent, Vector2 at)
        {
            Button button = UIFactory.CreateButton(name, parent, name, new Vector2(160, 80), Color.white, Color.black);
            button.rectTransform.anchoredPosition = at;
            // The listener records the name given here, so the list shows both which buttons were
            // pressed and in what order.
            button.onClick.AddListener(() => pressed.Add(name));
            return button;
        }

        /// <summary>A pop-up over everything: a dim layer catching taps, with a close button marked as the way back.</summary>
        public (CanvasGroup popUp, Button close) OpenPopUp()
        {
            CanvasGroup popUp = UIFactory.CreatePanel("PopUp", canvas.transform, new Color(0, 0, 0, 0.5f));
            // Close sits above Ok, which makes it first in reading order and so the control
            // expected to take the focus when the pop-up opens.
            Button close = Add("Close", popUp.transform, new Vector2(0, 100));
            close.onClick.AddListener(() => popUp.gameObject.SetActive(false));
            close.gameObject.AddComponent<BackControl>();
            Add("Ok", popUp.transform, new Vector2(0, -100));
            // The navigator needs a frame to notice the pop-up; callers read the focus straight
            // after this method returns.
            host.Step();
            return (popUp, close);
        }
    }

    [Fact]
    public void TabWalksTheControlsInReadingOrderAndShiftTabWalksBack()
    {
        var screen = new Screen();
        var seen = new List<string?>();

        // Five presses for four controls: one shows the ring on TopLeft, three move to Bottom, and
        // the fifth wraps to TopLeft. Shift+Tab from there must wrap the other way, to Bottom.
        for (int i = 0; i < 5; i++)
        {
            screen.Press(KeyCode.Tab);
            seen.Add(screen.focus.focused?.name);
        }
        screen.host.PressChord(KeyCode.LeftShift, KeyCode.Tab);
        seen.Add(screen.focus.focused?.name);

        // The first press shows the ring where the focus is; the walk wraps round.
        Assert.Equal(new[] { "TopLeft", "TopRight", "Middle", "Bottom", "TopLeft", "Bottom" }, seen);
        Assert.True(screen.focus.ringShown);
        Assert.Empty(screen.pressed);
    }

    /// <summary>
    /// The walk starts on TopLeft. Down and right have a control to go to; up and left have none,
    /// so they step back in reading order, which from the first control wraps to Bottom.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.DownArrow, "Middle")]
    [InlineData(KeyCode.RightArrow, "TopRight")]
    [InlineData(KeyCode.UpArrow, "Bottom")]
    [InlineData(KeyCode.LeftArrow, "Bottom")]
    public void ArrowsGoToTheNearestControlThatWayOrRoundInReadingOrder(KeyCode arrow, string expected)
    {
        var screen = new Screen();
        screen.Press(KeyCode.Tab);

        screen.Press(arrow);

        Assert.Equal(expected, screen.focus.focused?.name);
    }

    public enum PressWith { Enter, Space, SpaceUnderDebugKeys, AltEnter, GamepadA }

    /// <summary>
    /// Two Tabs put the focus on TopRight, so a press that works records that name and one that
    /// must be ignored leaves the list empty. Alt+Enter must not count as Enter, and Space counts
    /// only while spacePresses is true.
    /// </summary>
    [Theory]
    [InlineData(PressWith.Enter, true)]
    [InlineData(PressWith.Space, true)]
    [InlineData(PressWith.SpaceUnderDebugKeys, false)]
    [InlineData(PressWith.AltEnter, false)]
    [InlineData(PressWith.GamepadA, true)]
    public void TheFocusedControlIsPressedByEnterSpaceOrA(PressWith how, bool pressed)
    {
        var screen = new Screen();
        screen.focus.spacePresses = how != PressWith.SpaceUnderDebugKeys;
        screen.Press(KeyCode.Tab);
        screen.Press(KeyCode.Tab);

        switch (how)
        {
            case PressWith.Enter:
                screen.Press(KeyCode.Return);
                break;
            case PressWith.Space or PressWith.SpaceUnderDebugKeys:
                screen.Press(KeyCode.Space);
                break;
            case PressWith.AltEnter:
                screen.host.PressChord(KeyCode.LeftAlt, KeyCode.Return);
                break;
            case PressWith.GamepadA:
                screen.host.PressGamepad(GamepadButton.A);
                break;
        }

        Assert.Equal(pressed ? new[] { "TopRight" } : Array.Empty<string>(), screen.pressed);
    }

    [Fact]
    public void APopUpTakesTheFocusKeepsItAndEscClosesIt()
    {
        var screen = new Screen();
        // Bottom lies under the pop-up, so its shortcut shows whether keys still reach controls
        // that the pop-up covers.
        var shortcut = screen.bottom.gameObject.AddComponent<KeyShortcut>();
        shortcut.key = KeyCode.Z;
        screen.Press(KeyCode.Tab);

        (CanvasGroup popUp, Button close) = screen.OpenPopUp();
        // Read before any further Tab: opening the pop-up must itself move the focus from TopLeft
        // to Close.
        var seen = new List<string?> { screen.focus.focused?.name };
        for (int i = 0; i < 3; i++)
        {
            screen.Press(KeyCode.Tab);
            seen.Add(screen.focus.focused?.name);
        }
        screen.Press(KeyCode.Z);
        // The focus is on Ok by now, so the recorded Close shows that Escape presses the control
        // marked with BackControl and not the focused one.
        screen.Press(KeyCode.Escape);
        bool closed = !popUp.gameObject.activeSelf;
        screen.Press(KeyCode.Z);

        Assert.Equal(new[] { "Close", "Ok", "Close", "Ok" }, seen);
        Assert.True(closed);
        // The shortcut did nothing under the pop-up, and pressed its button once the pop-up had gone.
        Assert.Equal(new[] { "Close", "Bottom" }, screen.pressed);
        Assert.Equal(close.name, screen.pressed[0]);
    }

    [Fact]
    public void TheGamepadMovesPressesGoesBackAndStepsTheTabs()
    {
        var screen = new Screen();
        var tabs = screen.canvas.gameObject.AddComponent<TabCycle>();
        tabs.SetTabs(new[] { screen.topLeft, screen.topRight, screen.middle }, 0);

        // From tab 0 the right shoulder presses TopRight, Middle and, wrapping, TopLeft; the left
        // shoulder then wraps back to Middle. These are real button presses, so they land in the
        // pressed list.
        screen.host.PressGamepad(GamepadButton.RightShoulder);
        screen.host.PressGamepad(GamepadButton.RightShoulder);
        screen.host.PressGamepad(GamepadButton.RightShoulder);
        screen.host.PressGamepad(GamepadButton.LeftShoulder);
        // The first press down shows the ring on TopLeft and the second moves to Middle, which A
        // then presses. That gives the second Middle in a row in the expected list.
        screen.host.PressGamepad(GamepadButton.DPadDown);
        screen.host.PressGamepad(GamepadButton.DPadDown);
        screen.host.PressGamepad(GamepadButton.A);
        screen.OpenPopUp();
        screen.host.PressGamepad(GamepadButton.B);

        Assert.Equal(new[] { "TopRight", "Middle", "TopLeft", "Middle", "Middle", "Close" }, screen.pressed);
    }

    [Fact]
    public void TheRingFramesTheFocusedControlAndHidesWhenThePointerIsPressed()
    {
        var screen = new Screen();
        screen.Press(KeyCode.Tab);
        screen.Press(KeyCode.Tab);

        var items = new List<UIDrawItem>();
        UIRenderList.Collect(screen.host.runtime, items);
        // Takes the last collected item as the ring, so the test relies on nothing being drawn
        // after it.
        Rect ring = items.Last().screenRect;
        Rect target = screen.topRight.rectTransform.screenRect;
        // Both rectangles are read before this tap, because the tap hides the ring.
        screen.host.TapScreen(new Vector2(5, 5));
        UIRenderList.Collect(screen.host.runtime, items);

        Assert.True(ring.x < target.x && ring.xMax > target.xMax && ring.y < target.y && ring.yMax > target.yMax);
        // The difference covers both sides together, so an evenly placed ring stands out by 2 to
        // 10 units on each side.
        Assert.InRange(ring.width - target.width, 4f, 20f);
        Assert.False(screen.focus.ringShown);
        Assert.DoesNotContain(items, item => item.canvas.sortingOrder > OverlayBand.OutsideActivities);
    }

    [Fact]
    public void ARowBelowTheViewOfAListScrollsIntoViewWhenItTakesTheFocus()
    {
        var screen = new Screen();
        // Hidden buttons must drop out of the walk; otherwise six Tabs would not end on the last
        // row.
        screen.topLeft.gameObject.SetActive(false);
        screen.topRight.gameObject.SetActive(false);
        screen.middle.gameObject.SetActive(false);
        screen.bottom.gameObject.SetActive(false);
        ScrollRect list = UIFactory.CreateScrollView("List", screen.canvas.transform, new Vector2(300, 250), Color.white);
        var rows = new List<Button>();
        for (int i = 0; i < 6; i++)
        {
            Button row = screen.Add("Row" + i, list.content!, Vector2.zero);
            // Six rows of 80 need at least 480 units of height in a list only 250 high, so Row5
            // starts out of view.
            row.gameObject.AddComponent<LayoutElement>().preferredHeight = 80;
            rows.Add(row);
        }
        screen.host.Step();

        // The first Tab shows the ring on Row0 and the other five move down to Row5.
        for (int i = 0; i < 6; i++)
        {
            screen.Press(KeyCode.Tab);
        }
        screen.Press(KeyCode.Return);

        Assert.Equal(new[] { "Row5" }, screen.pressed);
        Assert.True(list.viewport!.screenRect.Contains(rows[5].rectTransform.screenCenter));
    }
}
