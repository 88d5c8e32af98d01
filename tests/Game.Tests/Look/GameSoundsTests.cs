/*
 * Makes the game's sounds and checks that each can be heard, stays within full scale, uses the
 * synthesiser's sample rate and has a name of its own.
 */
using Engine;

public class GameSoundsTests
{
    [Fact]
    public void SynthesisedClipsAreAudibleAndNeverClip()
    {
        AudioClip[] clips =
        {
            GameSounds.Click(), GameSounds.Shot(), GameSounds.Hit(), GameSounds.Squelch(), GameSounds.Coin(), GameSounds.Explosion(),
            GameSounds.Upgrade(), GameSounds.Reward(), GameSounds.Win(), GameSounds.Lose(), GameSounds.Tick(), GameSounds.BackgroundTune(),
        };
        foreach (AudioClip clip in clips)
        {
            // The absolute value counts negative swings too, so a clip reaching -1.2 fails.
            float peak = clip.data.Max(MathF.Abs);
            Assert.InRange(peak, 0.05f, 1f);
            Assert.Equal(SoundSynth.SampleRate, clip.sampleRate);
        }
        Assert.Equal(clips.Length, clips.Select(c => c.name).Distinct().Count());
        Assert.InRange(GameSounds.BackgroundTune().length, 10f, 20f);
    }
}
