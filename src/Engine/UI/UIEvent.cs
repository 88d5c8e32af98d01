namespace Engine.UI;

/// <summary>
/// An event of an interface element (a click). Listeners run in the order they were added; a
/// listener that throws is logged and the others still run. A copied element gets its own event,
/// its listeners bound to the copies of components inside the copied tree.
/// </summary>
public sealed class UIEvent : ICopyableState
{
    private readonly List<Action> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners; this call reaches exactly those listening when it began.
        foreach (Action listener in listeners.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
    }

    public object CopyFor(ObjectCopier copier)
    {
        var copy = new UIEvent();
        foreach (Action listener in listeners)
        {
            copy.listeners.Add((Action)copier.Convert(listener)!);
        }
        return copy;
    }
}
