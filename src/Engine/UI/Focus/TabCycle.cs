namespace Engine.UI;

/// <summary>
/// A row of tab buttons that the gamepad's shoulder buttons step through: the right shoulder
/// presses the tab after the chosen one, the left the one before, skipping tabs a tap could not
/// reach. The chosen tab is the one last pressed, by any means.
/// </summary>
public sealed class TabCycle : Behaviour
{
    private readonly List<Button> tabs = new();

    public int chosen { get; private set; }

    public IReadOnlyList<Button> buttons => tabs;

    public void SetTabs(IReadOnlyList<Button> buttons, int chosenTab)
    {
        tabs.Clear();
        tabs.AddRange(buttons);
        chosen = chosenTab;
        for (int i = 0; i < tabs.Count; i++)
        {
            int index = i;
            tabs[i].onClick.AddListener(() => chosen = index);
        }
    }

    protected override void OnEnable() => FocusNavigator.Of(gameObject).tabCycles.Add(this);

    protected override void OnDisable() => FocusNavigator.Of(gameObject).tabCycles.Remove(this);
}
