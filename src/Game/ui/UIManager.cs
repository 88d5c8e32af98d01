/*
 * Writes the language-dependent texts by calling the views it refers to. InitView and UpdateLang
 * share one pass over the main screens and end with the settings; only a language switch also
 * redoes the upgrade texts of the factory and the battle screen. The view references must be
 * assigned before either is called.
 */
using Engine;

/// <summary>Holder of the twelve screens; writes their texts at start-up and after a language switch.</summary>
public sealed class UIManager : Behaviour
{
    public GameView gameView = null!;
    public RetriveView retriveView = null!;
    public ResultView resultView = null!;
    public HomeView homeView = null!;
    public FactoryView factoryView = null!;
    public StoreView storeView = null!;
    public RewardView rewardView = null!;
    public BottomHomeTab homeTab = null!;
    public SettingView settingView = null!;
    public NotifyView notiView = null!;
    public TutView tutView = null!;
    public TWUpView twUpView = null!;

    public void InitView()
    {
        SetMainScreensLangText();
        settingView.SetLangText();
    }

    public void UpdateLang()
    {
        SetMainScreensLangText();
        factoryView.SetLangUpgradeText();
        gameView.SetLangUpgradeText();
        settingView.SetLangText();
    }

    /// <summary>
    /// Holds what both paths need; a text to be rewritten only after a switch belongs in UpdateLang
    /// instead.
    /// </summary>
    private void SetMainScreensLangText()
    {
        homeView.SetLangText();
        homeTab.SetLangText();
        factoryView.SetLangText();
        storeView.SetLangText();
        rewardView.SetLangText();
        gameView.SetLangText();
    }
}
