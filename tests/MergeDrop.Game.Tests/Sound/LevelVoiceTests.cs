/*
 * Checks that voices get lower and longer from level to level, measuring pitch on the clips from
 * SoundLibrary.LevelClip.
 */
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

public class LevelVoiceTests
{
    /// <summary>
    /// Measures the middle half of the clip, away from its onset and its tail. The result is 0 when
    /// no pitch is found between 80 and 1500 Hz.
    /// </summary>
    static double PitchOf(int level)
    {
        var clip = SoundLibrary.LevelClip(level);
        var s = clip.Samples;
        return SignalProbe.Pitch(s, clip.SampleRate, s.Length / 4, s.Length * 3 / 4, 80, 1500);
    }

    [Fact]
    public void Voice_pitch_goes_down_strictly_as_the_level_rises()
    {
        double previous = double.MaxValue;
        for (int level = 0; level < SoundLibrary.LevelCount; level++)
        {
            double pitch = PitchOf(level);
            // Needed because a failed measurement, 0, would pass the comparison below.
            Assert.True(pitch > 0, $"no pitch found for level {level}");
            // Each level must be over 3% lower: after 900 Hz the next has to stay under 873 Hz.
            // MaxValue lets level 0 through.
            Assert.True(pitch < previous * 0.97, $"level {level} sings {pitch:F1} Hz, not below {previous:F1} Hz");
            previous = pitch;
        }
    }

    [Fact]
    public void Smallest_character_squeaks_high_and_biggest_booms_low()
    {
        Assert.InRange(PitchOf(0), 700, 1100);
        Assert.InRange(PitchOf(SoundLibrary.LevelCount - 1), 110, 200);
    }

    [Fact]
    public void Bigger_characters_hold_their_voice_longer()
    {
        for (int level = 1; level < SoundLibrary.LevelCount; level++)
            Assert.True(SoundLibrary.LevelClip(level).Length > SoundLibrary.LevelClip(level - 1).Length);
    }
}
