/*
 * Checks audio sources from two sides: the list of plays kept by the headless host, and the calls
 * that reach an output device. Time moves only when a test steps the host, so a clip ends, loops
 * or takes a new volume during those steps.
 */
using Engine;

public class AudioSourceTests
{
    /// <summary>
    /// Update is left out of the list, so the expected calls hold only starts, stops and volume
    /// changes. Invariant formatting keeps the decimal point in every culture.
    /// </summary>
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
        source.clip = Tone("coin", 0.28f);
        source.volume = 0.5f;
        source.Play();
        // The one-shot's scale multiplies the source's volume: 0.5 * 0.5 = 0.25 in the list below.
        source.PlayOneShot(Tone("click", 0.05f), 0.5f);
        Assert.True(source.isPlaying);
        host.StepFor(source.clip.length + 0.05f);
        Assert.False(source.isPlaying);

        source.loop = true;
        source.Play();
        host.StepFor(source.clip.length * 3);
        Assert.True(source.isPlaying);
        // After three clip lengths the position has wrapped, and the loop is still listed as a
        // single play.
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
        // The output has to be in place before Play, or the start would not be recorded.
        host.runtime.Service<AudioService>().output = output;
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.clip = Tone("background-tune", 13f);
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
        // Play started at volume 1. Each step then passes on the new effective volume: 0.4, 0
        // while muted, and 0.4 * 0.5 = 0.2 with the master volume.
        Assert.Equal(new[] { "start background-tune 1", "volume 0.4", "volume 0", "volume 0.2", "stop" }, output.calls);
    }

    private static AudioClip Tone(string name, float seconds) =>
        SoundSynth.Get(name, () => SoundSynth.Render(name, seconds, (t, _) => SoundSynth.Sine(t, 440f) * 0.5f));
}
