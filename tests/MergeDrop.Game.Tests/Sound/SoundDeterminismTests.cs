/*
 * Checks that sound synthesis is repeatable: the same id or score gives the same samples, and a
 * different seed changes the melody but not the length. It also covers rendering into reused
 * buffers, where leftovers of an earlier piece could leak into the next.
 */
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
        // Uses Create and not Get, since Get hands out a shared clip and would compare it with
        // itself.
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

    [Fact]
    public void A_piece_rendered_in_the_memory_and_samples_of_an_earlier_render_is_the_piece_rendered_fresh()
    {
        var first = MusicScore.Compose(SoundLibrary.MusicSeed);
        var second = MusicScore.Compose(SoundLibrary.MusicSeed + 1, variant: 1);
        // Large enough for either score, with 1000 samples to spare, so the renderer has to cope
        // with memory longer than it needs.
        var memory = new MusicRenderer.Memory(Math.Max(MusicRenderer.WorkingSamples(first), MusicRenderer.WorkingSamples(second)) + 1000);
        var samples = new float[second.LengthSamples * 2];
        // Run only to leave its data in the memory; the clip itself is not used.
        MusicRenderer.Render("first", first, memory: memory);

        var reused = MusicRenderer.Render("second", second, memory: memory, samples: samples);
        var fresh = MusicRenderer.Render("second", second);

        // The clip must hold the caller's own array, here two floats per frame of the second
        // score, and not a copy.
        Assert.Same(samples, reused.Samples);
        Assert.True(reused.Samples.AsSpan().SequenceEqual(fresh.Samples), "what the first render left behind sounds in the second");
    }
}
