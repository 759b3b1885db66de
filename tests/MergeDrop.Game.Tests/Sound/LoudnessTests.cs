using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

/// <summary>Levels as ears on a small speaker hear them, not as peaks.</summary>
public class LoudnessTests
{
    static IEnumerable<string> ShortIds() => SoundLibrary.AllIds.Where(id => !SoundLibrary.MusicIds.Contains(id));

    static float Effect(string id) => LoudnessMeter.Effect(SoundLibrary.Get(id)!);

    [Fact]
    public void Effects_and_voices_sit_within_3_LU_of_each_other()
    {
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
        Assert.InRange(effects - music, 2f, 7f);
    }
}
