namespace Engine.UI;

/// <summary>An event of an interface element with a value (a slider's value, a toggle's state); see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T> : ICopyableState
{
    private readonly List<Action<T>> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // A listener may add or remove listeners; this call reaches exactly those listening when it began.
        foreach (Action<T> listener in listeners.ToArray())
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }
    }

    public object CopyFor(ObjectCopier copier)
    {
        var copy = new UIEvent<T>();
        foreach (Action<T> listener in listeners)
        {
            copy.listeners.Add((Action<T>)copier.Convert(listener)!);
        }
        return copy;
    }
}
