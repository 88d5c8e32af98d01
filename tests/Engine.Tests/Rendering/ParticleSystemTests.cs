/*
 * Checks when a ParticleSystem emits, how long particles live and what stopping does. AddSystem
 * sets the emitter before Play is called, because the burst is counted right after Play, before a
 * step.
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

    /// <summary>
    /// Playing and being alive are separate: emission ends after 0.2 s, but the particles last 0.5
    /// s, so at 0.25 s the system is alive without playing.
    /// </summary>
    [Fact]
    public void BurstLivesItsLifetimeAndAOneCycleSystemStopsAfterItsDuration()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = AddSystem(e => { e.burstCount = 12; e.lifetime = 0.5f; e.duration = 0.2f; });
        system.Play();
        Assert.Equal(12, system.particleCount);
        host.StepFor(0.25f);
        Assert.False(system.isPlaying);
        Assert.True(system.isAlive);
        host.StepFor(0.3f);
        Assert.Equal(0, system.particleCount);
        Assert.False(system.isAlive);
    }

    /// <summary>
    /// Lifetime and duration far exceed the run, so nothing expires and the count equals rate times
    /// scaled seconds. One particle either way allows for frame rounding.
    /// </summary>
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
        Assert.InRange(system.particleCount, expected - 1, expected + 1);
    }

    [Fact]
    public void LoopingSystemBurstsEveryCycleUntilStoppedAndGravityPullsDown()
    {
        using var host = new HeadlessHost();
        ParticleSystem system = AddSystem(e => { e.burstCount = 5; e.loop = true; e.duration = 0.5f; e.lifetime = 5f; e.gravity = 9.8f; e.speedMin = e.speedMax = 0f; });
        system.Play();
        host.StepFor(1.05f);
        // Bursts fall at 0, 0.5 and 1 s, giving 3 x 5. A plain Stop keeps the living particles;
        // clear removes them.
        Assert.Equal(15, system.particleCount);
        Assert.True(system.liveParticles[0].position.y < -1f);
        system.Stop();
        host.StepFor(1f);
        Assert.False(system.isPlaying);
        Assert.Equal(15, system.particleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.particleCount);
    }
}
