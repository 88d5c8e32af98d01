/*
 * Stacks the option rows on a card by moving one running y down by ROW after each row. Switch and
 * Stepper both begin with RowLabel, then put their control in the right-hand column and return
 * what OptionsView has to update later: the on and off objects, or the button's caption. Presses
 * go straight to the view's methods, so this class keeps no state. GameScreensBuilder builds this
 * view before the settings card, whose gear button opens it, and then moves it to the end of the
 * siblings so that it draws above that card.
 */
using Engine;
using Engine.UI;

/// <summary>Lays out the options card, opened over the settings card: four switches, two steppers and close.</summary>
internal static class OptionsViewBuilder
{
    private const float ROW = 84f;
    private const float LABEL_X = 28f;
    private const float CONTROL_X = 318f;
    private const float CONTROL_WIDTH = 122f;

    public static OptionsView Build(Transform canvas)
    {
        OptionsView view = UiKit.Screen<OptionsView>("OptionsView", canvas);
        Transform root = view.transform;
        UiKit.Dim(root);
        Transform card = UiKit.Panel("Card", root, 36f, 140f, 468f, 640f).transform;
        Text title = UiKit.Label("Title", card, 24f, 16f, 360f, 50f, UiKit.TITLE, TextAnchor.MiddleLeft, bold: true);
        LocalizedLabel.Attach(title, "OPTION_TITLE");
        UiKit.CloseButton("Close Button", card, 404f, 16f, 48f, view.HideView);

        // The rows start at 84, 168, 252, 336, 420 and 504; the last ends at 588 on a card 640
        // high, so one more row needs a taller card.
        float y = 84f;
        view.colourBlindSwitch = Switch(card, "Colour Blind", "OPTION_COLOUR_BLIND", y, view.ToggleColourBlind);
        y += ROW;
        view.scaleTxt = Stepper(card, "Scale", "OPTION_SCALE", y, view.NextScale);
        y += ROW;
        view.reducedMotionSwitch = Switch(card, "Reduced Motion", "OPTION_REDUCED_MOTION", y, view.ToggleReducedMotion);
        y += ROW;
        view.muteSwitch = Switch(card, "Mute", "OPTION_MUTE", y, view.ToggleMute);
        y += ROW;
        view.pauseSwitch = Switch(card, "Pause When Minimised", "OPTION_PAUSE_MINIMISED", y, view.TogglePauseWhenMinimised);
        y += ROW;
        view.frameRateTxt = Stepper(card, "Frame Rate", "OPTION_FRAME_RATE", y, view.NextFrameRate);
        return view;
    }

    private static void RowLabel(Transform card, string name, string wordId, float y)
    {
        // The width is 318 - 28 - 8 = 282, which stops the words 8 short of the control column.
        Text label = UiKit.Label(name + " Label", card, LABEL_X, y, CONTROL_X - LABEL_X - 8f, ROW, UiKit.LABEL, TextAnchor.MiddleLeft, bold: true);
        LocalizedLabel.Attach(label, wordId);
    }

    /// <summary>An on/off switch (its look follows the stored option once the card starts).</summary>
    private static (GameObject on, GameObject off) Switch(Transform card, string name, string wordId, float y, Action onClick)
    {
        RowLabel(card, name, wordId, y);
        // The x comes to 318 + 122 - 100 = 340, so a switch 100 wide ends at 440, level with the
        // steppers' right edge.
        return UiKit.Switch(name + " Switch", card, CONTROL_X + CONTROL_WIDTH - 100f, y + 21f, onClick);
    }

    /// <summary>A button showing the option's value; each press takes the next value.</summary>
    private static Text Stepper(Transform card, string name, string wordId, float y, Action onClick)
    {
        RowLabel(card, name, wordId, y);
        // A button 52 high placed 16 down leaves 16 below it, which centres it in the row of 84.
        return UiKit.TextButton(name + " Button", card, CONTROL_X, y + 16f, CONTROL_WIDTH, 52f, UiColors.slate, onClick, UiKit.LABEL, UiColors.text);
    }
}
