namespace Engine;

/// <summary>
/// The particle arrays of removed particle systems, kept by length for the next system that needs
/// one: an effect made and destroyed at every hit then grows no new array. Only the array is reused,
/// never the system: a new system starts empty, whatever the array held.
/// </summary>
internal sealed class ParticleBuffers : IEngineService
{
    private readonly Dictionary<int, Stack<Particle[]>> freeByLength = new();

    public void Attach(Runtime runtime)
    {
    }

    public Particle[] Take(int length) =>
        freeByLength.TryGetValue(length, out Stack<Particle[]>? free) && free.Count > 0 ? free.Pop() : new Particle[length];

    public void GiveBack(Particle[] buffer)
    {
        if (buffer.Length == 0)
        {
            return;
        }
        if (!freeByLength.TryGetValue(buffer.Length, out Stack<Particle[]>? free))
        {
            free = new Stack<Particle[]>();
            freeByLength[buffer.Length] = free;
        }
        free.Push(buffer);
    }
}
