/*
 * Checks the life of a ParticleSystem: bursts, steady emission, looping, stopping and reuse after
 * destruction. AddSystem configures the emitter before the test calls Play, and the HeadlessHost
 * then moves time on. The tests keep apart isPlaying, which ends with the emission, and isAlive,
 * which lasts as long as particles remain.
 */
using Engine;

public class ParticleSystemTests
{
    private static ParticleSystem AddSystem(Action<ParticleEmitter> setup)
    {
        var system = new GameObject("fx").AddComponent<ParticleSystem>();
        setup(system.emitter);
        return system;
    }

    [Fact]
    public void BurstLivesItsLifetimeAndAOneCycleSystemStopsAfterItsDuration()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = AddSystem(e => { e.burstCount = 12; e.lifetime = 0.5f; e.duration = 0.2f; });
        system.Play();
        Assert.Equal(12, system.particleCount);
        // 0.25 s is past the 0.2 s duration but short of the 0.5 s lifetime, so emission has ended
        // while the 12 particles live on. The next 0.3 s brings the total to 0.55 s and outlasts
        // them.
        host.StepFor(0.25f);
        Assert.False(system.isPlaying);
        Assert.True(system.isAlive);
        host.StepFor(0.3f);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isAlive);
    }

    [Theory]
    [InlineData(1f, 1f, 20)]
    [InlineData(2f, 1f, 40)]
    [InlineData(0f, 1f, 0)]
    public void RateEmitsOnScaledTime(float timeScale, float seconds, int expected)
    {
        using var host = new HeadlessHost();
        ParticleSystem system = AddSystem(e => { e.burstCount = 0; e.rate = 20f; e.lifetime = 10f; e.duration = 100f; });
        system.Play();
        Time.timeScale = timeScale;
        host.StepFor(seconds);
        // At time scale 2, one second emits 20 × 2 = 40 particles. One either way is allowed
        // because frame steps need not line up with emission times.
        Assert.InRange(system.particleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void LoopingSystemBurstsEveryCycleUntilStoppedAndGravityPullsDown()
    {
        using var host = new HeadlessHost();
        // Zero speed leaves gravity as the cause of the movement, and the 5 s lifetime keeps
        // particles from expiring during the counts.
        ParticleSystem system = AddSystem(e => { e.burstCount = 5; e.loop = true; e.duration = 0.5f; e.lifetime = 5f; e.gravity = 9.8f; e.speedMin = e.speedMax = 0f; });
        system.Play();
        host.StepFor(1.05f);
        // Bursts fall at 0, 0.5 and 1.0 s, so 1.05 s holds three of them: 3 × 5 = 15.
        Assert.Equal(15, system.particleCount);
        Assert.True(system.liveParticles[0].position.y < -1f);
        system.Stop();
        host.StepFor(1f);
        Assert.False(system.isPlaying);
        // A plain Stop ends new bursts but leaves live particles; only clear: true removes them at
        // once.
        Assert.Equal(15, system.particleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.particleCount);
    }

    /// <summary>Effects made and destroyed at every hit share their particle arrays; what one left there never shows in the next.</summary>
    [Fact]
    public void ASystemMadeAfterAnotherWasDestroyedStartsAsEmptyAsAFreshOne()
    {
        using var host = new HeadlessHost();
        ParticleSystem first = AddSystem(e => { e.burstCount = 8; e.lifetime = 5f; e.maxParticles = 16; });
        first.Play();
        host.StepFor(0.5f);
        GameObject.Destroy(first.gameObject);
        host.Step();

        // Uses the same maxParticles as the first system, so that arrays of equal size can be
        // handed on.
        ParticleSystem second = AddSystem(e => { e.burstCount = 3; e.lifetime = 5f; e.maxParticles = 16; });

        Assert.Equal(0, first.particleCount);
        Assert.Equal(0, second.particleCount);
        second.Play();
        Assert.Equal(3, second.particleCount);
        // No frame has run since Play, so an age above zero could only be left over from the first
        // system.
        Assert.All(second.liveParticles.ToArray(), particle => Assert.Equal(0f, particle.age));
    }
}
