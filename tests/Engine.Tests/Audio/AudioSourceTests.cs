using Engine;

public class AudioSourceTests
{
    private sealed class RecordingOutput : IAudioOutput
    {
        public readonly List<string> calls = new();
        public void Start(int voice, AudioClip clip, float volume, float pitch, bool loop) => calls.Add(FormattableString.Invariant($"start {clip.name} {volume:0.##}"));
        public void Stop(int voice) => calls.Add("stop");
        public void SetVolume(int voice, float volume) => calls.Add(FormattableString.Invariant($"volume {volume:0.##}"));
        public void Update()
        {
        }
    }

    [Fact]
    public void PlaysAreRecordedAndEndWithTheClipUnlessLooping()
    {
        using var host = new HeadlessHost();
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.clip = SoundSynth.Coin();
        source.volume = 0.5f;
        source.Play();
        source.PlayOneShot(SoundSynth.Click(), 0.5f);
        Assert.True(source.isPlaying);
        host.StepFor(source.clip.length + 0.05f);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        host.StepFor(source.clip.length * 3);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0f, source.clip.length);

        Assert.Equal(new[] { ("coin", 0.5f, false), ("click", 0.25f, true), ("coin", 0.5f, false) },
            host.soundsPlayed.Select(p => (p.clipName, p.volume, p.oneShot)));
        Assert.True(host.HasPlayed("click"));
    }

    [Fact]
    public void VolumeMuteAndMasterVolumeReachTheDeviceWhilePlaying()
    {
        using var host = new HeadlessHost();
        var output = new RecordingOutput();
        host.runtime.Service<AudioService>().output = output;
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.clip = SoundSynth.BackgroundTune();
        music.loop = true;
        music.Play();
        music.volume = 0.4f;
        host.Step();
        music.mute = true;
        host.Step();
        music.mute = false;
        AudioListener.volume = 0.5f;
        host.Step();
        music.Stop();
        Assert.Equal(new[] { "start background-tune 1", "volume 0.4", "volume 0", "volume 0.2", "stop" }, output.calls);
    }

    [Fact]
    public void SynthesisedClipsAreAudibleAndNeverClip()
    {
        AudioClip[] clips =
        {
            SoundSynth.Click(), SoundSynth.Shot(), SoundSynth.Hit(), SoundSynth.Squelch(), SoundSynth.Coin(), SoundSynth.Explosion(),
            SoundSynth.Upgrade(), SoundSynth.Reward(), SoundSynth.Win(), SoundSynth.Lose(), SoundSynth.Tick(), SoundSynth.BackgroundTune(),
        };
        foreach (AudioClip clip in clips)
        {
            float peak = clip.data.Max(MathF.Abs);
            Assert.InRange(peak, 0.05f, 1f);
            Assert.Equal(SoundSynth.SampleRate, clip.sampleRate);
        }
        Assert.Equal(clips.Length, clips.Select(c => c.name).Distinct().Count());
        Assert.InRange(SoundSynth.BackgroundTune().length, 10f, 20f);
    }
}
