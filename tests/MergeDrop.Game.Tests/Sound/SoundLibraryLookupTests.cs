/*
 * Checks how SoundLibrary resolves ids and levels: known ones give a shared clip, while bad ones
 * give null or the nearest voice and log a warning. The tests read those warnings from the log of
 * a headless host. xUnit creates the class anew for each test case and disposes it afterwards, so
 * each case counts in the log of its own host.
 */
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

public class SoundLibraryLookupTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Click", 1)]
    [InlineData("Merge", 1)]
    [InlineData("MergeCombo", 1)]
    [InlineData("Drop", 1)]
    [InlineData("GemDouble", 1)]
    [InlineData("Level0", 1)]
    [InlineData("Level10", 1)]
    [InlineData("Rise3-5", 1)]
    [InlineData("BackGround", 2)]
    public void Every_game_id_resolves_to_a_named_clip_at_44100_hz(string id, int channels)
    {
        var clip = SoundLibrary.Get(id);
        Assert.NotNull(clip);
        Assert.Equal(id, clip!.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(channels, clip.Channels);
        // Matches the prefix the library's warnings share, so a clip that resolves but complains
        // still fails.
        Assert.Equal(0, host.Log.Count("SoundLibrary", LogLevel.Warning));
    }

    [Fact]
    public void Unknown_id_gives_null_and_one_warning()
    {
        Assert.Null(SoundLibrary.Get("Boing"));
        Assert.Equal(1, host.Log.Count("SoundLibrary: unknown sound id \"Boing\"", LogLevel.Warning));
    }

    [Fact]
    public void Music_refuses_an_effect_id_with_a_warning()
    {
        Assert.Null(SoundLibrary.Music("Click"));
        Assert.Equal(1, host.Log.Count("SoundLibrary: unknown music id \"Click\"", LogLevel.Warning));
        // For a real music id both lookups lead to the same clip object, not to two renders.
        Assert.Same(SoundLibrary.Get("BackGround"), SoundLibrary.Music("BackGround"));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(11, 10)]
    [InlineData(99, 10)]
    public void Level_outside_the_range_gets_the_nearest_voice_with_a_warning(int level, int nearest)
    {
        // The nearest level is in range and logs nothing, so the single warning below belongs to
        // the level outside it: -1 is clamped to 0 and 99 to 10.
        Assert.Same(SoundLibrary.LevelClip(nearest), SoundLibrary.LevelClip(level));
        Assert.Equal(1, host.Log.Count($"SoundLibrary: no voice for level {level}", LogLevel.Warning));
    }

    [Fact]
    public void Level_clips_are_the_level_ids()
    {
        for (int level = 0; level < SoundLibrary.LevelCount; level++)
            Assert.Same(SoundLibrary.Get("Level" + level), SoundLibrary.LevelClip(level));
    }

    [Fact]
    public void Warmup_builds_everything_once_and_lookups_share_the_built_clips()
    {
        SoundLibrary.Warmup();
        Assert.True(SoundLibrary.IsReady);
        var first = SoundLibrary.Get("Merge");
        // Once everything is built, the asynchronous warmup has nothing to wait for and must
        // return an already completed task.
        Assert.True(SoundLibrary.WarmupAsync().IsCompleted);
        SoundLibrary.Warmup();
        // The same object after further warmups shows that they keep the built clips and do not
        // replace them.
        Assert.Same(first, SoundLibrary.Get("Merge"));
        // The four groups must add up to the full list, so an id added to AllIds but to no group
        // breaks the sum.
        Assert.Equal(SoundLibrary.EffectIds.Count + SoundLibrary.LevelCount + SoundLibrary.RiseIds.Count + SoundLibrary.MusicIds.Count, SoundLibrary.AllIds.Count);
    }
}
