using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

public class SoundDeterminismTests
{
    public static IEnumerable<object[]> AllIds()
    {
        foreach (var id in SoundLibrary.AllIds) yield return new object[] { id };
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Two_builds_of_a_clip_are_identical(string id)
    {
        var a = SoundLibrary.Create(id)!;
        var b = SoundLibrary.Create(id)!;
        Assert.Equal(a.Samples.Length, b.Samples.Length);
        Assert.True(a.Samples.AsSpan().SequenceEqual(b.Samples), $"{id} differs between builds");
    }

    [Fact]
    public void Another_seed_writes_another_melody_over_the_same_form()
    {
        var a = MusicScore.Compose(SoundLibrary.MusicSeed);
        var b = MusicScore.Compose(SoundLibrary.MusicSeed + 1);
        Assert.Equal(a.LengthSamples, b.LengthSamples);
        Assert.NotEqual(a.Melody, b.Melody);
    }
}
