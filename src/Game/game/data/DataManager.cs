/*
 * Builds the upgrade models from the turret configuration and the levels saved in PlayerPrefs, and
 * serves their current values by group and line index. InitData has to run before Value is used,
 * since the lists start empty. Each model carries a saved base level and an in-game level that
 * Refresh clears.
 */
using Engine;

/// <summary>The four upgrade lists of the turret, one model per configuration line.</summary>
public class DataManager : Behaviour
{
    public List<UpgradeItemModel> turretAttackUpgradeData = new();
    public List<UpgradeItemModel> turretHpUpgradeData = new();
    public List<UpgradeItemModel> turretCoinUpgradeData = new();
    public List<UpgradeItemModel> turretSatelliteUpgradeData = new();

    public ConfigManager? configManager;

    public void InitData() => LoadTurretLevel();

    public void LoadTurretLevel()
    {
        // Falls back to the game manager's configuration when none is assigned here.
        TurretConfig config = (configManager ?? GameManager.instance.configManager).turretConfig;
        turretAttackUpgradeData = new List<UpgradeItemModel>();
        foreach (UpgradeItemModel.TYPE type in UpgradeGroupFields.Types)
        {
            Fill(ListOf(type), config, type);
        }
    }

    /// <summary>
    /// Drops the levels gained during a run and keeps baseLevel, recalculating each model so its
    /// value matches.
    /// </summary>
    public void Refresh()
    {
        foreach (UpgradeItemModel.TYPE type in UpgradeGroupFields.Types)
        {
            foreach (UpgradeItemModel model in ListOf(type))
            {
                model.inGameLevel = 0;
                model.UpdateValue();
            }
        }
    }

    public List<UpgradeItemModel> ListOf(UpgradeItemModel.TYPE type) => UpgradeGroupFields.Models(this, type);

    /// <summary>Line <paramref name="index"/>'s value in single precision.</summary>
    public float Value(UpgradeItemModel.TYPE type, int index) => (float)ListOf(type)[index].currentValue;

    private static void Fill(List<UpgradeItemModel> target, TurretConfig config, UpgradeItemModel.TYPE type)
    {
        // Models are added in configuration order, so itemID equals the list position that Value
        // takes as its index.
        UpgradeItemData[] entries = config.ListOf(type);
        for (int i = 0; i < entries.Length; i++)
        {
            var model = new UpgradeItemModel
            {
                itemID = i,
                nameID = entries[i].nameID,
                type = type,
                turretConfig = config,
                // A damaged negative level would give a negative price, which a purchase would pay out.
                baseLevel = Math.Max(0, PlayerPrefs.GetInt(entries[i].nameID, 0)),
                inGameLevel = 0,
            };
            // Runs after both levels are set, because the value depends on them.
            model.UpdateValue();
            target.Add(model);
        }
    }
}
