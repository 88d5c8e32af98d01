/// <summary>How the scripted player spends coin in battle and, optionally, gold in the factory between runs.</summary>
public sealed record UpgradePolicy(UpgradePolicy.Choice inBattle, bool factory)
{
    public enum Choice
    {
        None,
        Cheapest,
        Attack,
        Balanced,
    }

    public const string Help = "none, cheapest, attack or balanced; add \"+factory\" to also spend gold in the factory between runs";

    /// <summary>Reads "cheapest", "attack+factory" and the like; null when the text names no policy.</summary>
    public static UpgradePolicy? Parse(string text)
    {
        string[] parts = text.Trim().ToLowerInvariant().Split('+');
        bool factory = parts.Length == 2 && parts[1] == "factory";
        if (parts.Length > 2 || (parts.Length == 2 && !factory))
        {
            return null;
        }
        Choice? choice = parts[0] switch
        {
            "none" => Choice.None,
            "cheapest" => Choice.Cheapest,
            "attack" => Choice.Attack,
            "balanced" => Choice.Balanced,
            _ => null,
        };
        return choice == null ? null : new UpgradePolicy(choice.Value, factory);
    }
}
