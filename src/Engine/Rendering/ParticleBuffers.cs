namespace Engine;

/// <summary>
/// The particle arrays and random generators of removed particle systems, the arrays kept by length,
/// for the next system that needs one: an effect made and destroyed at every hit then makes no new
/// array nor generator. Only they are reused, never the system: a new system starts empty, whatever
/// the array held, and its generator is seeded anew.
/// </summary>
internal sealed class ParticleBuffers : IEngineService
{
    private readonly Dictionary<int, Stack<Particle[]>> freeByLength = new();
    private readonly Stack<SeededRandom> freeGenerators = new();

    public void Attach(Runtime runtime)
    {
    }

    public Particle[] Take(int length) =>
        freeByLength.TryGetValue(length, out Stack<Particle[]>? free) && free.Count > 0 ? free.Pop() : new Particle[length];

    /// <summary>A generator giving the sequence of <c>new System.Random(seed)</c>.</summary>
    public SeededRandom TakeGenerator(int seed)
    {
        SeededRandom generator = freeGenerators.Count > 0 ? freeGenerators.Pop() : new SeededRandom();
        generator.Reseed(seed);
        return generator;
    }

    public void GiveBack(SeededRandom generator) => freeGenerators.Push(generator);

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
