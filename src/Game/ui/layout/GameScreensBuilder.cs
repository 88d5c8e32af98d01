using Engine;
using Engine.UI;

/// <summary>
/// Builds the interface of the game scene: one canvas over the battle field holding the twelve
/// screens (all hidden until the game shows them) and the screen holder.
/// Build it after the game controller's object, so the controller starts first.
/// </summary>
public static class GameScreensBuilder
{
    public const int CANVAS_ORDER = 100;

    public static UIManager Build()
    {
        var canvasObject = new GameObject("UICanvas", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.sortingOrder = CANVAS_ORDER;
        Transform root = canvasObject.transform;

        var ui = canvasObject.AddComponent<UIManager>();
        canvasObject.AddComponent<RewardedFailureNotice>();
        ui.gameView = GameViewBuilder.Build(root);
        ui.homeView = HomeViewBuilder.Build(root);
        ui.factoryView = FactoryViewBuilder.Build(root);
        ui.storeView = StoreViewBuilder.Build(root);
        ui.homeTab = BottomHomeTabBuilder.Build(root, ui.gameView);
        ui.rewardView = RewardViewBuilder.Build(root);
        ui.retriveView = RetriveViewBuilder.Build(root);
        ui.resultView = ResultViewBuilder.Build(root);
        ui.twUpView = TWUpViewBuilder.Build(root);
        OptionsView options = OptionsViewBuilder.Build(root);
        ui.settingView = SettingViewBuilder.Build(root, options);
        options.transform.SetAsLastSibling();
        ui.tutView = TutViewBuilder.Build(root);
        ui.notiView = NotifyViewBuilder.Build(root);
        SaveFailureSignBuilder.Build(root);
        ConnectScreens(ui);
        return ui;
    }

    /// <summary>
    /// Gives each screen the screens it opens or refreshes. It runs once all exist: the notice is
    /// built last so that it draws over every other screen.
    /// </summary>
    private static void ConnectScreens(UIManager ui)
    {
        ui.gameView.settingView = ui.settingView;
        ui.homeView.twUpView = ui.twUpView;
        ui.factoryView.notiView = ui.notiView;
        ui.rewardView.homeTab = ui.homeTab;
        ui.retriveView.gameView = ui.gameView;
        ui.retriveView.notiView = ui.notiView;
        ui.retriveView.resultView = ui.resultView;
    }
}
