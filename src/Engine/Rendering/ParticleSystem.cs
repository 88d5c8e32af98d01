namespace Engine;

/// <summary>
/// A particle effect simulated by the engine every frame on scaled time, so it runs the same with
/// or without a window. <see cref="Play"/> starts a cycle (and a burst); <see cref="Stop"/> ends
/// the emission and lets live particles fade unless told to clear them.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    /// <summary>The most particles one system holds, whatever its emitter asks for.</summary>
    public const int MaxParticles = 10_000;

    [NotCopied] private Particle[] particles = Array.Empty<Particle>();
    [NotCopied] private int count;
    [NotCopied] private bool emitting;
    [NotCopied] private float cycleTime;
    [NotCopied] private float rateCarry;
    [NotCopied] private SeededRandom? generator;

    public ParticleEmitter emitter = new();

    /// <summary>The picture of each particle; a soft round dot when none.</summary>
    public Sprite? sprite;

    public bool playOnAwake;

    protected override Type? handCopiedType => typeof(ParticleSystem);

    protected override void CopyFieldsByHand(Component source, ObjectCopier copier)
    {
        base.CopyFieldsByHand(source, copier);
        var original = (ParticleSystem)source;
        emitter = copier.Copy(original.emitter)!;
        sprite = copier.Copy(original.sprite);
        playOnAwake = original.playOnAwake;
    }

    /// <summary>Emitting (a started cycle that has not ended or been stopped).</summary>
    public bool isPlaying => emitting;

    /// <summary>Emitting or still showing particles.</summary>
    public bool isAlive => emitting || count > 0;

    public int particleCount => count;

    public ReadOnlySpan<Particle> liveParticles => particles.AsSpan(0, count);

    public void Play()
    {
        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        Emit(emitter.burstCount);
    }

    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
        {
            Clear();
        }
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles at once.</summary>
    public void Emit(int amount)
    {
        EnsureCapacity();
        Vector2 origin = emitter.worldSpace ? (Vector2)transform.position : Vector2.zero;
        for (int i = 0; i < amount && count < particles.Length; i++)
        {
            particles[count++] = NewParticle(origin);
        }
    }

    protected override void OnEnable()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void Update() => Simulate(Time.deltaTime);

    internal void Simulate(float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }
        AgeParticles(seconds);
        if (emitting)
        {
            AdvanceCycle(seconds);
        }
    }

    private void AgeParticles(float seconds)
    {
        float pull = emitter.gravity * seconds;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Particle particle = particles[i];
            particle.age += seconds;
            if (particle.age >= particle.lifetime)
            {
                continue;
            }
            particle.velocity.y -= pull;
            particle.position += particle.velocity * seconds;
            particles[kept++] = particle;
        }
        count = kept;
    }

    private void AdvanceCycle(float seconds)
    {
        cycleTime += seconds;
        rateCarry += emitter.rate * seconds;
        int due = (int)rateCarry;
        rateCarry -= due;
        Emit(due);
        if (cycleTime < emitter.duration)
        {
            return;
        }
        if (emitter.loop)
        {
            cycleTime -= emitter.duration;
            Emit(emitter.burstCount);
        }
        else
        {
            emitting = false;
        }
    }

    private Particle NewParticle(Vector2 origin)
    {
        // Seeded by the creation order in its own runtime, so a runtime's particles repeat whatever runs beside it.
        generator ??= runtime.Service<ParticleBuffers>().TakeGenerator(unchecked((int)creationOrder * 7919));
        float angle = (emitter.direction + (float)(generator.NextDouble() - 0.5) * emitter.spreadAngle) * Mathf.Deg2Rad;
        float speed = emitter.speedMin + (emitter.speedMax - emitter.speedMin) * (float)generator.NextDouble();
        return new Particle
        {
            position = origin,
            velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            lifetime = Math.Max(emitter.lifetime, 1e-3f),
        };
    }

    private void EnsureCapacity()
    {
        int wanted = Math.Clamp(emitter.maxParticles, 1, MaxParticles);
        if (particles.Length == wanted)
        {
            return;
        }
        ParticleBuffers buffers = runtime.Service<ParticleBuffers>();
        Particle[] resized = buffers.Take(wanted);
        count = Math.Min(count, wanted);
        Array.Copy(particles, resized, count);
        buffers.GiveBack(particles);
        particles = resized;
    }

    /// <summary>A removed system gives its array to the next one; it is left empty.</summary>
    internal override void OnRemoved()
    {
        base.OnRemoved();
        ParticleBuffers buffers = runtime.Service<ParticleBuffers>();
        buffers.GiveBack(particles);
        particles = Array.Empty<Particle>();
        count = 0;
        if (generator != null)
        {
            buffers.GiveBack(generator);
            generator = null;
        }
    }

    internal override void AppendDrawItems(List<WorldDrawItem> items, in CameraView view)
    {
        Vector2 offset = emitter.worldSpace ? Vector2.zero : (Vector2)transform.position;
        float scale = MathF.Abs(transform.lossyScale.x);
        for (int i = 0; i < count; i++)
        {
            Particle particle = particles[i];
            float t = particle.progress;
            float size = (emitter.sizeStart + (emitter.sizeEnd - emitter.sizeStart) * t) * scale / view.unitsPerPixel;
            Color color = Color.Lerp(emitter.colorStart, emitter.colorEnd, t);
            Vector2 position = view.ToCanvas(particle.position + offset);
            if (size < 0.25f || color.a <= 0f || !view.Touches(position, size))
            {
                continue;
            }
            items.Add(new WorldDrawItem
            {
                kind = WorldDrawKind.Particle,
                sprite = sprite,
                position = position,
                size = new Vector2(size, size),
                origin = new Vector2(size * 0.5f, size * 0.5f),
                color = color,
                sortingOrder = sortingOrder,
            });
        }
    }
}
