namespace Engine;

/// <summary>
/// The emptied component lists of removed objects, per runtime, for the next objects made: a shot
/// made and destroyed at every ranged attack then makes no new list. A removed object keeps none (its
/// components are all gone, so nothing could be read from it anyway).
/// </summary>
internal sealed class ComponentLists : IEngineService
{
    private readonly Stack<List<Component>> spare = new();

    public void Attach(Runtime runtime)
    {
    }

    public List<Component> Take(int capacity)
    {
        if (spare.Count == 0)
        {
            return new List<Component>(capacity);
        }
        List<Component> list = spare.Pop();
        list.EnsureCapacity(capacity);
        return list;
    }

    public void GiveBack(List<Component> list)
    {
        list.Clear();
        spare.Push(list);
    }
}
