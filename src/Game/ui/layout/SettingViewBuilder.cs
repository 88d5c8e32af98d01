/*
 * Builds the settings card from top to bottom with a running y, and binds each control to a method
 * of SettingView. The view receives the texts, sliders, switch objects and flag it has to refresh,
 * while the privacy button looks after itself through components of its own. The options screen
 * must be built first, since the gear button is bound to its ShowView. Calls that advance y must
 * stay in step with the heights of the rows, because nothing here measures them.
 */
using Dorvex.Internal.Games;
using Engine;
using Engine.UI;

/// <summary>Lays out the settings card: volumes, vibration and alarm switches, language, review, privacy, quit, the options and close.</summary>
internal static class SettingViewBuilder
{
    private const float ROW = 70f;
    private const float LABEL_X = 28f;
    private const float SLIDER_X = 210f;
    /// <summary>
    /// The switches start at 340 and the sliders end at 210 + 230 = 440, the same right edge as the
    /// language button.
    /// </summary>
    private const float SWITCH_X = 340f;
    private const float LABEL_GAP = 6f;

    public static SettingView Build(Transform canvas, OptionsView options)
    {
        SettingView view = UiKit.Screen<SettingView>("SettingView", canvas);
        Transform root = view.transform;
        UiKit.Dim(root);
        Transform card = UiKit.Panel("Card", root, 36f, 116f, 468f, 728f).transform;
        view.settingTxt = UiKit.Label("Title", card, 24f, 16f, 310f, 50f, UiKit.TITLE, TextAnchor.MiddleLeft, bold: true);
        Button more = UiKit.Button("Options Button", card, 346f, 16f, 48f, 48f, UiColors.slate, options.ShowView);
        UiKit.Icon("Gear", more.transform, 8f, 8f, 32f, UiArt.Icon(IconKind.Gear));
        UiKit.CloseButton("Close Button", card, 404f, 16f, 48f, view.HideView);

        // The rows start at 84, 154, 224, 294 and 364, and the wide buttons at 454, 542 and 630.
        // The last button ends at 702 on a card 728 high, so another row needs a taller card.
        float y = 84f;
        view.musicTxt = RowLabel(card, "Music", y, SLIDER_X);
        view.musicSlider = UiKit.DragSlider("Music Slider", card, SLIDER_X, y + 24f, 230f, 22f, UiColors.ember, view.SetMusic);
        y += ROW;
        view.soundTxt = RowLabel(card, "Sound", y, SLIDER_X);
        view.soundSlider = UiKit.DragSlider("Sound Slider", card, SLIDER_X, y + 24f, 230f, 22f, UiColors.ember, view.SetSound);
        y += ROW;
        view.vibrationTxt = RowLabel(card, "Vibration", y, SWITCH_X);
        (view.virOn, view.virOff) = UiKit.Switch("Vibration Switch", card, SWITCH_X, y + 15f, view.ToggleVir);
        y += ROW;
        view.alarmTxt = RowLabel(card, "Alarm", y, SWITCH_X);
        (view.alarmOn, view.alarmOff) = UiKit.Switch("Alarm Switch", card, SWITCH_X, y + 15f, view.ToggleAlarm);
        y += ROW;
        BuildLanguageRow(view, card, y);
        // The extra 20 sets the wide buttons apart from the rows; after that each step of 88 is a
        // button of 72 and a gap of 16.
        y += ROW + 20f;
        view.rateTxt = UiKit.IconButton("Review Button", card, 24f, y, 420f, 72f, UiColors.slate, UiArt.Icon(IconKind.Heart, UiColors.danger),
            view.Rate, 22, UiColors.text);
        y += 88f;
        BuildPrivacyButton(card, y);
        y += 88f;
        view.quitGameTxt = UiKit.IconButton("Quit Button", card, 24f, y, 420f, 72f, UiColors.ember, UiArt.Icon(IconKind.Home, UiColors.dark),
            view.QuitGame, 22);
        return view;
    }

    /// <summary>A row's name, as wide as the room left of the row's control, so that long words stay whole.</summary>
    private static Text RowLabel(Transform card, string name, float y, float controlX) =>
        UiKit.Label(name + " Label", card, LABEL_X, y, controlX - LABEL_X - LABEL_GAP, ROW, UiKit.LABEL, TextAnchor.MiddleLeft, bold: true);

    /// <summary>Opens the consent settings of the platform SDK; its caption follows the language.</summary>
    private static void BuildPrivacyButton(Transform card, float y)
    {
        // No click handler is passed, unlike the other buttons; the PrivacyButton component goes
        // on the button's own object, which is the caption's parent.
        Text caption = UiKit.IconButton("Privacy Button", card, 24f, y, 420f, 72f, UiColors.slate, UiArt.Icon(IconKind.Shield, UiColors.text),
            null, 22, UiColors.text);
        LocalizedLabel.Attach(caption, "PRIVACY_TITLE");
        caption.transform.parent!.gameObject.AddComponent<PrivacyButton>();
    }

    private static void BuildLanguageRow(SettingView view, Transform card, float y)
    {
        view.langSprList = UiArt.Flags();
        // The second flag is only the first picture shown, and the array must hold at least two.
        // The view keeps the whole list so that it can change the picture with the language.
        view.langImg = UiKit.Icon("Flag", card, 28f, y + 14f, 60f, view.langSprList[1]);
        // The icon's box is square, so a flag of another shape would be stretched without this.
        view.langImg.preserveAspect = true;
        view.langTxt = UiKit.Label("Language", card, 100f, y, 200f, ROW, 22, TextAnchor.MiddleLeft, bold: true);
        Button next = UiKit.Button("Language Button", card, 340f, y + 10f, 100f, 52f, UiColors.slate, view.SwitchLang);
        UiKit.Icon("Next", next.transform, 32f, 10f, 32f, UiArt.Icon(IconKind.ArrowRight));
    }
}
