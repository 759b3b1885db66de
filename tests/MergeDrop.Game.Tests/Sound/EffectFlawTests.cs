using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

public class EffectFlawTests
{
    [Fact]
    public void The_coin_sparkle_carries_no_tone_folded_back_from_above_the_limit()
    {
        var s = SoundLibrary.Create("GemDouble")!.Samples;
        // Every partial is written under 16 kHz; anything above it would be a fold-back.
        Assert.True(SignalProbe.BandShare(s, 44100, 16500, 22050) < 1e-6);
    }

    /// <summary>High-frequency energy (second difference) of [from, to) seconds.</summary>
    static double Crackle(float[] s, float from, float to)
    {
        double e = 0;
        for (int i = (int)(from * 44100) + 2; i < (int)(to * 44100); i++)
        {
            double d = s[i] - 2 * s[i - 1] + s[i - 2];
            e += d * d;
        }
        return e;
    }

    [Fact]
    public void The_merge_pop_does_not_come_back_in_its_echo()
    {
        var s = SoundLibrary.Create("Merge")!.Samples;
        // The echo returns 75 ms in: without a repeated burst the crackle there is no more than just before it.
        double before = Crackle(s, 0.06f, 0.075f), echo = Crackle(s, 0.075f, 0.09f);
        Assert.True(echo < 1.5 * before, $"the echo crackles {echo / before:0.00} times as much as the moment before it");
    }
}
