using Engine;

/// <summary>
/// The rows of one upgrade group, as the main board and the factory show them: one row per
/// configuration entry, made once from the template, and only the rows of the unlocked sets
/// attached under the list root, ordered by set and by the order of each set's names.
/// </summary>
internal static class UpgradeRowList
{
    public static void Load(List<UpgradeItem> rows, UpgradeItem template, Transform root, UpgradeGroup group, ITurretValueBar bar)
    {
        if (rows.Count == 0)
        {
            CreateRows(rows, template, root, group.config.Length, bar);
        }
        Display(rows, group.models);
        DetachAll(rows);
        AttachUnlocked(rows, root, group);
    }

    /// <summary>Every row shows its upgrade line, row i with item i.</summary>
    public static void Display(List<UpgradeItem> rows, IReadOnlyList<UpgradeItemModel> models)
    {
        int count = Math.Min(rows.Count, models.Count);
        for (int i = 0; i < count; i++)
        {
            rows[i].InitView(models[i]);
        }
    }

    private static void CreateRows(List<UpgradeItem> rows, UpgradeItem template, Transform root, int count, ITurretValueBar bar)
    {
        template.itemID = 0;
        template.valueBar = bar;
        Place(template.transform);
        rows.Add(template);
        for (int k = 1; k < count; k++)
        {
            UpgradeItem row = GameObject.Instantiate(template, Vector3.zero, Quaternion.identity);
            row.itemID = k;
            row.valueBar = bar;
            row.transform.SetParent(root, false);
            Place(row.transform);
            rows.Add(row);
        }
    }

    private static void DetachAll(List<UpgradeItem> rows)
    {
        foreach (UpgradeItem row in rows)
        {
            row.gameObject.SetActive(false);
            row.transform.SetParent(null, false);
        }
    }

    private static void AttachUnlocked(List<UpgradeItem> rows, Transform root, UpgradeGroup group)
    {
        // A damaged unlock level beyond the last set shows every set, never a missing one.
        int lastSet = Math.Min(group.unlockLevel, group.sets.Count - 1);
        for (int s = 0; s <= lastSet; s++)
        {
            foreach (string name in group.sets[s].attSet)
            {
                for (int k = 0; k < rows.Count && k < group.config.Length; k++)
                {
                    if (group.config[k].nameID == name)
                    {
                        Transform row = rows[k].transform;
                        row.SetParent(root, false);
                        row.gameObject.SetActive(true);
                        row.SetAsLastSibling();
                        Place(row);
                    }
                }
            }
        }
    }

    private static void Place(Transform row)
    {
        row.localPosition = Vector3.zero;
        row.localScale = Vector3.one;
    }
}
