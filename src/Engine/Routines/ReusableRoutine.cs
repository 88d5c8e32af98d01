using System.Collections;

namespace Engine;

/// <summary>
/// A routine written as a class of steps instead of an iterator, whose object the engine hands out
/// again once the routine has ended (finished, stopped, failed or refused a start): a routine that
/// starts on every attack or hit then makes nothing new. It runs exactly as the iterator of the same
/// steps would: step 0 up to its first wait, then one step each time the wait is over.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    private int nextStep;
    private object? current;
    private Action<ReusableRoutine>? giveBack;

    /// <summary>A routine of type <typeparamref name="T"/> that is not running: one that ended before, else a new one.</summary>
    public static T Take<T>() where T : ReusableRoutine, new() => Runtime.Current.Service<ReusableRoutines<T>>().Take();

    public object? Current => current;

    public bool MoveNext()
    {
        if (nextStep < 0)
        {
            return false;
        }
        if (Step(nextStep, out object? wait))
        {
            nextStep++;
            current = wait;
            return true;
        }
        nextStep = -1;
        current = null;
        return false;
    }

    public void Reset() => throw new NotSupportedException("A routine runs once per start");

    /// <summary>Runs step <paramref name="index"/>; true with what it then waits on (as an iterator's yield), false when the routine is over.</summary>
    protected abstract bool Step(int index, out object? wait);

    /// <summary>Lets go of what this start held, before the object is handed out again.</summary>
    protected abstract void Clear();

    internal void HandOut(Action<ReusableRoutine> back)
    {
        nextStep = 0;
        current = null;
        giveBack = back;
    }

    internal void Ended()
    {
        Action<ReusableRoutine>? back = giveBack;
        if (back == null)
        {
            return;
        }
        giveBack = null;
        current = null;
        Clear();
        back(this);
    }
}
