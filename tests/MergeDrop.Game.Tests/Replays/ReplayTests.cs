/*
 * Checks that a recorded round can be trusted as a replay: it holds the expected inputs, plays
 * back to the same end, obeys the controls, leaves the player's own files alone, and is refused
 * when damaged or foreign. The round is recorded once by the RecordedRound fixture, which xUnit
 * shares between the tests here. Playback runs in a new GameHarness per test, mostly through
 * ReplayRig.PlayToEnd, and is compared with what the fixture noted when the round ended.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Replays;

public class ReplayTests : IClassFixture<RecordedRound>
{
    /// <summary>
    /// Shared by the tests of this class, so its file must not be changed in place; a test that
    /// needs another content takes a Copy.
    /// </summary>
    readonly RecordedRound round;

    public ReplayTests(RecordedRound round) => this.round = round;

    [Fact]
    public void The_recording_holds_merges_boost_choices_the_ads_that_stopped_the_round_and_the_ad_answer_of_the_revive()
    {
        using var host = HeadlessHost.ForTest();
        Assert.True(ReplayFile.TryDecode(File.ReadAllBytes(round.File), out var replay, out var error), error);
        Assert.True(replay.Merges > 0);
        Assert.True(replay.PiecesKnown);
        Assert.Equal(round.Score, replay.FinalScore);
        Assert.Contains(replay.Events, e => e.Kind == ReplayEventKind.AdReward && e.Number == 1);
        // The number packs two things: the flag's value doubled, plus one in the lowest bit. An
        // even number for the same flag would not match here.
        Assert.Contains(replay.Events, e => e.Kind == ReplayEventKind.Flag && e.Number == (int)ReplayFlag.AdOnScreen * 2 + 1);
        Assert.Contains(replay.Events, e => e.Kind == ReplayEventKind.Select);
        Assert.Contains(replay.Events, e => e.Kind == ReplayEventKind.Click && e.Text == "GamePlayPanel/Playfield/Boosts/ShakeButton");
        Assert.Contains(replay.Events, e => e.Kind == ReplayEventKind.Click && e.Text == "LastChangePanel/Card/ReviveButton");
    }

    [Fact]
    public void A_recorded_round_plays_back_to_the_same_score_board_and_owned_levels()
    {
        using var watch = new GameHarness();
        watch.RunIntoPlay();
        var player = ReplayRig.PlayToEnd(watch, round.File);
        Assert.Null(player.Mismatch);
        Assert.Equal(round.Score, player.FinalScore);
        // Both lists are compared in order, so the pieces must match one by one and not just as a
        // set.
        Assert.Equal(round.Pieces, ReplayBoard.Pieces());
        Assert.Equal(round.Owned, ReplayBoard.Owned(watch.Save.Data));
    }

    [Fact]
    public void The_controls_pause_speed_up_and_leave_and_a_paused_playback_still_ends_as_recorded()
    {
        using var watch = new GameHarness();
        watch.RunIntoPlay();
        var host = watch.Host;
        Assert.True(ReplayPlayer.TryLoad(round.File, out var replay, out var error), error);
        var player = ReplayPlayer.Instance!;
        Assert.True(player.Play(replay, "round"));
        Assert.True(host.RunUntil(() => player.State == ReplayPlayer.Phase.Playing, 10f));
        host.Step(600);
        var controls = ReplayControls.Current!;

        host.Tap(Centre(controls.pauseBtn!));
        // Read after the tap, since the tap itself may let frames pass. From here 90 host steps
        // must not move the playback at all.
        int frame = player.Frame;
        host.Step(90);
        Assert.True(player.Paused);
        Assert.Equal(frame, player.Frame);
        host.PressKey(Key.Space);
        Assert.False(player.Paused);

        host.Tap(Centre(controls.speedBtns[2]));
        Assert.Equal(4, player.Speed);
        // Read again after the speed tap for the same reason. At 4× each host step plays four
        // frames, so 10 steps give 40.
        frame = player.Frame;
        host.Step(10);
        Assert.Equal(frame + 40, player.Frame);

        Assert.True(host.RunUntil(() => player.State == ReplayPlayer.Phase.Ended, 900f));
        Assert.Null(player.Mismatch);
        Assert.Equal(round.Score, player.FinalScore);
        // One more step lets the controls notice that the playback has ended before the end card
        // is checked.
        host.Step();
        Assert.True(controls.endCard!.ActiveSelf);

        host.Tap(Centre(controls.leaveBtn!));
        Assert.True(host.RunUntil(() => !ReplayPlayer.IsPlaying && SceneManager.ActiveScene.BuildIndex == GameManager.HomeScene, 10f));
        Assert.Null(ReplayControls.Current);
    }

    /// <summary>
    /// The centre goes to Tap as it is, without the camera conversion that a piece on the board
    /// needs.
    /// </summary>
    static Vector2 Centre(Button b) => b.SceneObject.RectTransform.WorldRect.Center;

    [Fact]
    public void Playback_leaves_the_save_the_preferences_and_the_analytics_as_they_were()
    {
        using var watch = new GameHarness();
        watch.RunIntoPlay();
        // A balance unlike the 5000 coins the recorded round began with, so a start save from the
        // replay left in place would show up.
        watch.Save.Data.coin = 77;
        // Save and preferences are written out before the files are read, or a change still
        // waiting in memory could later look like one made by the playback.
        watch.Save.Save();
        watch.Host.Prefs.Save();
        var files = new[] { "save.json", "prefs.json", Path.Combine("analytics", "events.jsonl") };
        // The analytics file is written behind the game; what the round so far sent must be on disk first.
        watch.Host.RunFor(3f);
        var before = files.Select(f => Read(watch, f)).ToArray();
        var record = Json.ToJson(watch.Save.Data);

        var player = ReplayRig.PlayToEnd(watch, round.File);
        Assert.Null(player.Mismatch);
        // The save is compared here, before leaving, and again at the end, so a write that is
        // undone on the way home is caught too.
        Assert.True(before[0].SequenceEqual(Read(watch, files[0])), "the save changed while the round played back");
        player.Leave();
        Assert.True(watch.Host.RunUntil(() => !ReplayPlayer.IsPlaying && SceneManager.ActiveScene.BuildIndex == GameManager.HomeScene, 10f));
        watch.Host.RunFor(3f);
        // Forces the preferences to disk, so a value the playback changed only in memory reaches
        // the file compared below.
        watch.Host.Prefs.Save();

        Assert.Equal(record, Json.ToJson(watch.Save.Data));
        for (int i = 0; i < files.Length; i++) Assert.True(before[i].SequenceEqual(Read(watch, files[i])), $"{files[i]} changed");
    }

    /// <summary>
    /// A missing file reads as no bytes, so one that is absent before and after counts as
    /// unchanged, while one that gains content does not.
    /// </summary>
    static byte[] Read(GameHarness game, string name)
    {
        var path = Path.Combine(game.Host.DataPath, name);
        return File.Exists(path) ? File.ReadAllBytes(path) : Array.Empty<byte>();
    }

    /// <summary>
    /// The first text picks a case of the switch in the test and must match its label exactly; the
    /// second must appear in the error. A name without a case would leave the file whole, and the
    /// test would fail because it loads.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "byte in the inputs", "damaged" },
        { "byte of the check", "damaged" },
        { "cut short", "damaged" },
        { "not a replay", "not a replay" },
        { "newer format", "newer game" },
        { "other content", "other game content" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_replay_says_so_and_does_not_play(string damage, string said)
    {
        using var watch = new GameHarness();
        watch.RunIntoPlay();
        var path = round.Copy();
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "byte in the inputs": bytes[bytes.Length / 2] ^= 0x10; break;
            // Changes the stored check and leaves the inputs alone, so the mismatch is found from
            // the other side than in the case above.
            case "byte of the check": bytes[10] ^= 0x01; break;
            case "cut short": Array.Resize(ref bytes, bytes.Length - 7); break;
            case "not a replay": bytes[0] = (byte)'X'; break;
            case "newer format": bytes[4] = ReplayFile.FormatVersion + 1; break;
            case "other content":
                // The replay is decoded, changed and encoded again, so its check fits the new
                // content. Patching the bytes directly would be reported as damage before the
                // content version mattered.
                Assert.True(ReplayFile.TryDecode(bytes, out var replay, out _));
                replay.ContentVersion = "r0-000000000000";
                var inputs = new ReplayEventWriter();
                foreach (var e in replay.Events) inputs.Add(e);
                bytes = ReplayFile.Encode(replay, inputs);
                break;
        }
        File.WriteAllBytes(path, bytes);

        Assert.False(ReplayPlayer.TryLoad(path, out _, out var error));
        Assert.Contains(said, error);
        Assert.False(ReplayPlayer.IsPlaying);
    }
}
