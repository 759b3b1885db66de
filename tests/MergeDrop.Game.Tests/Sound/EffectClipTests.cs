/*
 * Holds the effect, voice and merge-layer clips to common limits on length, peak level and quiet
 * edges. ShortClipIds feeds the theories from SoundLibrary.AllIds, so an id added to the library
 * is tested without a change here.
 */
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

public class EffectClipTests
{
    public static IEnumerable<object[]> ShortClipIds()
    {
        foreach (var id in SoundLibrary.AllIds)
            if (id != SoundLibrary.BackGround) yield return new object[] { id };
    }

    [Theory]
    [MemberData(nameof(ShortClipIds))]
    public void Short_clip_lasts_between_50_and_600_ms(string id)
    {
        var clip = SoundLibrary.Get(id)!;
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.05f, 0.6f);
    }

    [Theory]
    [MemberData(nameof(ShortClipIds))]
    public void Short_clip_leaves_room_to_layer_under_minus_5_dbfs(string id)
    {
        var s = SoundLibrary.Get(id)!.Samples;
        // Equals a peak amplitude between 0.1 and about 0.56; a silent clip gives minus infinity
        // and fails too.
        Assert.InRange(20 * Math.Log10(SignalProbe.Peak(s)), -20, -5);
    }

    [Theory]
    [MemberData(nameof(ShortClipIds))]
    public void Short_clip_starts_and_ends_at_silence_without_a_click(string id)
    {
        var s = SoundLibrary.Get(id)!.Samples;
        Assert.True(Math.Abs(s[0]) < 1e-4f, $"first sample {s[0]}");
        Assert.True(Math.Abs(s[^1]) < 1e-4f, $"last sample {s[^1]}");
        // A click is a jump: the edges must ramp, not step.
        for (int i = 0; i < 8; i++)
        {
            // Covers eight samples inward from each end, under 0.2 ms at 44100 Hz, with a looser
            // limit than the end samples have.
            Assert.True(Math.Abs(s[i]) < 0.05f, $"sample {i} is {s[i]}");
            Assert.True(Math.Abs(s[s.Length - 1 - i]) < 0.05f, $"sample {s.Length - 1 - i} is {s[s.Length - 1 - i]}");
        }
    }
}
