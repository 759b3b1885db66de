/*
 * Compares the loudness of the library's clips with each other through LoudnessMeter, so the
 * limits are differences in LU and not absolute levels. Effects and voices must lie close
 * together, the music below them, and the merge layers must rise with tier and step. The layers
 * are left out of ShortIds because that rise is intended.
 */
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

/// <summary>Levels as ears on a small speaker hear them, not as peaks.</summary>
public class LoudnessTests
{
    /// <summary>Effects and voices; the merge layers are graded on purpose and checked on their own.</summary>
    static IEnumerable<string> ShortIds() =>
        SoundLibrary.AllIds.Where(id => !SoundLibrary.MusicIds.Contains(id) && !SoundLibrary.RiseIds.Contains(id));

    static float Effect(string id) => LoudnessMeter.Effect(SoundLibrary.Get(id)!);

    [Fact]
    public void Effects_and_voices_sit_within_3_LU_of_each_other()
    {
        // Measures each clip once; the failure message then finds the names of the two extremes by
        // their values.
        var levels = ShortIds().ToDictionary(id => id, Effect);
        float loudest = levels.Values.Max(), softest = levels.Values.Min();
        Assert.True(loudest - softest <= 3f,
            $"from {levels.First(l => l.Value == softest).Key} at {softest:0.0} to {levels.First(l => l.Value == loudest).Key} at {loudest:0.0}");
    }

    [Fact]
    public void The_biggest_level_sings_as_loud_as_the_smallest()
    {
        Assert.InRange(Effect("Level10") - Effect("Level0"), -1f, 1f);
    }

    [Fact]
    public void The_music_sits_a_few_LU_under_the_effects()
    {
        float effects = SoundLibrary.EffectIds.Average(Effect);
        float music = LoudnessMeter.Music(SoundLibrary.Music(SoundLibrary.BackGround)!);
        // A lower bound keeps the music from covering the effects, an upper one keeps it from
        // vanishing behind them.
        Assert.InRange(effects - music, 2f, 7f);
    }

    [Fact]
    public void The_merge_layer_grows_louder_along_the_chain_and_with_the_level_made()
    {
        for (int tier = 0; tier < RiseSynth.Tiers; tier++)
            for (int step = 0; step < RiseSynth.Steps; step++)
            {
                // Compared with its neighbour one step and one tier below. Growth in both
                // directions makes the last step of the last tier the loudest, so the final check
                // needs only that clip.
                float here = Effect(RiseSynth.IdOf(tier, step));
                if (step > 0) Assert.True(here > Effect(RiseSynth.IdOf(tier, step - 1)), $"step {step} of tier {tier} is no louder");
                if (tier > 0) Assert.True(here > Effect(RiseSynth.IdOf(tier - 1, step)), $"tier {tier} at step {step} is no louder");
            }
        // At its loudest it is as loud as the merge under it, never the thing heard above all.
        Assert.InRange(Effect(RiseSynth.IdOf(RiseSynth.Tiers - 1, RiseSynth.Steps - 1)) - Effect("Merge"), -1f, 2f);
    }

    [Fact]
    public void Each_further_merge_of_a_drop_starts_the_layer_higher()
    {
        double previous = 0;
        for (int step = 0; step < RiseSynth.Steps; step++)
        {
            var s = SoundLibrary.Get(RiseSynth.IdOf(0, step))!.Samples;
            // Looks at samples 200 to 2000, about 5 to 45 ms, because only the start of the layer
            // is compared.
            double pitch = SignalProbe.Pitch(s, 44100, 200, 2000, 500, 2500);
            // Each step must start more than 10% higher, for example above 660 Hz after 600 Hz. A
            // failed measurement returns 0 and fails even at the first step.
            Assert.True(pitch > previous * 1.1, $"step {step} starts at {pitch:0} Hz, after {previous:0} Hz");
            previous = pitch;
        }
    }
}
