using Engine;
using Engine.UI;

/// <summary>
/// A row of tabs of which one is chosen: the chosen tab shows its selected look and its page; the
/// others show their plain look, and their pages are hidden and take no taps.
/// </summary>
public sealed class TabSet
{
    private readonly IReadOnlyList<(GameObject on, GameObject off, CanvasGroup page)> tabs;

    public TabSet(IReadOnlyList<(GameObject on, GameObject off, CanvasGroup page)> tabs) => this.tabs = tabs;

    public void Select(int chosen)
    {
        for (int i = 0; i < tabs.Count; i++)
        {
            tabs[i].on.SetActive(i == chosen);
            tabs[i].off.SetActive(i != chosen);
            Show(tabs[i].page, i == chosen);
        }
    }

    /// <summary>Shows a page and lets it take taps, or hides it.</summary>
    public static void Show(CanvasGroup page, bool shown)
    {
        page.alpha = shown ? 1f : 0f;
        page.interactable = shown;
        page.blocksRaycasts = shown;
    }
}
