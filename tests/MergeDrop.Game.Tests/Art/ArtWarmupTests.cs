/*
 * Checks that the art set can be drawn ahead of time, in one go or in steps, and that pictures
 * handed out while drawing is deferred are filled in later. The tests share the static ArtCache,
 * so each clears it first and then uses its texture count or pixels to see what was drawn.
 */
using MergeDrop.Game.Content;
using System.Collections;
using MergeDrop.Game.Content.Art;
using Xunit.Abstractions;

namespace MergeDrop.Game.Tests.Art;

public class ArtWarmupTests
{
    readonly ITestOutputHelper output;

    public ArtWarmupTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Gives each level its own size, from 100 pixels at level 0 to 200 at level 10.
    /// </summary>
    static int BoardPixels(int level) => 100 + level * 10;

    [Fact]
    public void Warmup_draws_every_picture_of_the_set_once()
    {
        ArtCache.Clear();

        int count = ArtWarmup.DrawAll(BoardPixels);
        // Taken before the second run, so that comparing it with the later count shows that the
        // repeat added no textures.
        int drawn = ArtCache.TextureCount;
        output.WriteLine($"{count} pictures drawn in {ArtWarmup.LastDuration.TotalMilliseconds:0} ms");
        var again = ArtWarmup.DrawAll(BoardPixels);

        int characters = CharacterArt.ThemeCount * CharacterArt.LevelCount;
        // Each character is drawn twice in the set, and each interface sprite once.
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
        // Progress has to rise strictly, so a step that drew nothing would fail here.
        for (int i = 1; i < progress.Count; i++) Assert.True(progress[i] > progress[i - 1]);
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(ArtWarmup.PictureCount(BoardPixels, new[] { 64 }), ArtCache.TextureCount);
    }

    [Fact]
    public void Pictures_handed_out_before_they_are_drawn_are_filled_in_when_the_deferral_ends()
    {
        ArtCache.Clear();
        ArtCache.Deferring = true;
        Sprite character, boost;
        try
        {
            character = CharacterArt.Sprite(1, 4, 1f, 96);
            boost = BoostArt.Shake(72);
        }
        catch
        {
            // The flag is static: left on after a failure, it would make later tests receive blank
            // pictures.
            ArtCache.Deferring = false;
            throw;
        }
        int[] versions = { character.Texture.Version, boost.Texture.Version };
        // The texture already has its final size while its pixels are still zero, so layout can
        // rely on it before the drawing is done.
        Assert.All(new[] { character, boost }, s => Assert.DoesNotContain(s.Texture.Pixels, b => b != 0));
        Assert.Equal((96, 96), (character.Texture.Width, character.Texture.Height));

        ArtCache.EndDeferring();

        // The pixels are filled into the same texture object, and the higher version number is how
        // a holder can tell that they changed.
        Assert.True(character.Texture.Version > versions[0] && boost.Texture.Version > versions[1]);
        Assert.Equal(CharacterArt.DrawFresh(1, 4, 96).Pixels, character.Texture.Pixels);
        Assert.Contains(boost.Texture.Pixels, b => b != 0);
        Assert.Same(character.Texture, CharacterArt.Texture(1, 4, 96));
        // Once the deferral is over, a new picture is drawn before it is handed out.
        Assert.Contains(CharacterArt.Sprite(2, 3, 1f, 80).Texture.Pixels, b => b != 0);
    }
}
