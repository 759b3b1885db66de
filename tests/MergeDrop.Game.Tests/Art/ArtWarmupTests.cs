using System.Collections;
using MergeDrop.Game.Content.Art;
using Xunit.Abstractions;

namespace MergeDrop.Game.Tests.Art;

public class ArtWarmupTests
{
    readonly ITestOutputHelper output;

    public ArtWarmupTests(ITestOutputHelper output) => this.output = output;

    static int BoardPixels(int level) => 100 + level * 10;

    [Fact]
    public void Warmup_draws_every_picture_of_the_set_once()
    {
        ArtCache.Clear();

        int count = ArtWarmup.DrawAll(BoardPixels);
        int drawn = ArtCache.TextureCount;
        output.WriteLine($"{count} pictures drawn in {ArtWarmup.LastDuration.TotalMilliseconds:0} ms");
        var again = ArtWarmup.DrawAll(BoardPixels);

        int characters = CharacterArt.ThemeCount * CharacterArt.LevelCount;
        Assert.Equal(characters * 2 + UiArt.All.Count, count);
        Assert.Equal(count, drawn);
        Assert.Equal(drawn, ArtCache.TextureCount);
        Assert.True(ArtCache.TryGetTexture(new ArtKey(ArtKind.Character, 2, 10, BoardPixels(10)), out _));
        Assert.Equal(1f, ArtWarmup.Progress);
    }

    [Fact]
    public void Stepped_warmup_reports_progress_and_finishes_the_whole_set()
    {
        ArtCache.Clear();
        var steps = ArtWarmup.DrawInSteps(BoardPixels, new[] { 64 }, picturesPerStep: 10);
        var progress = new List<float>();

        while (steps.MoveNext()) progress.Add(ArtWarmup.Progress);

        Assert.True(progress.Count > 5);
        for (int i = 1; i < progress.Count; i++) Assert.True(progress[i] > progress[i - 1]);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(ArtWarmup.PictureCount(BoardPixels, new[] { 64 }), ArtCache.TextureCount);
    }
}
