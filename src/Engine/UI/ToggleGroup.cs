namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : Behaviour
{
    [NotCopied] private readonly List<Toggle> members = new();

    public bool allowSwitchOff { get; set; }

    internal void NotifyOn(Toggle chosen)
    {
        if (!members.Contains(chosen))
        {
            members.Add(chosen);
        }
        foreach (Toggle other in members.ToArray())
        {
            if (other != chosen && other.exists)
            {
                other.isOn = false;
            }
        }
    }
}
