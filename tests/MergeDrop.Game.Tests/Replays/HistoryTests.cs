/*
 * Exercises the stored round history from two sides. The first three tests run under a headless
 * host, put text straight into the history file or next to it, and look at what RoundHistory.Load
 * and Append make of it. The last two run a whole game, leave a round for home, and read the
 * result off the history and replays panels. Leaving with HomeState is what gives those two tests
 * a replay, because Append adds only to the history.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Replays;

public class HistoryTests
{
    /// <summary>
    /// Builds a round whose fields all make sense, so Load keeps it. Tests tell rounds apart by
    /// score, and by merges where a sum is checked.
    /// </summary>
    static RoundHistory.Round Round(int score, int merges = 3) => new() { at = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc), score = score, topLevel = 4, merges = merges, drops = 9, seconds = 60 };

    /// <summary>
    /// A file is kept aside when it cannot be read as a history at all: broken text, a bare array,
    /// or version 99. In the fourth row the file itself is fine, so only entries go: the negative
    /// score, the null and the negative seconds are skipped, which leaves the score of 5 and a
    /// count of 1.
    /// </summary>
    public static TheoryData<string, int, bool> Files => new()
    {
        // What the file holds, how many rounds are read back, whether it is kept aside.
        { "{ not json", 0, true },
        { "[1, 2, 3]", 0, true },
        { "{\"version\": 99, \"rounds\": []}", 0, true },
        { "{\"version\": 1, \"rounds\": [{\"score\": 5}, {\"score\": -4}, null, {\"score\": 7, \"seconds\": -1}]}", 1, false },
        { "{\"version\": 1, \"rounds\": null}", 0, false },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_bad_history_is_kept_aside_and_rounds_that_make_no_sense_are_skipped(string text, int read, bool keptAside)
    {
        using var host = HeadlessHost.ForTest();
        File.WriteAllText(RoundHistory.FilePath, text);

        Assert.Equal(read, RoundHistory.Load().Count);
        var aside = Directory.GetFiles(host.DataPath, "history.corrupt-*.json");
        Assert.Equal(keptAside ? 1 : 0, aside.Length);
        if (keptAside) Assert.Equal(text, File.ReadAllText(aside[0]));

        // Whatever the file held, the next round must still be stored. For the fourth row that
        // gives 1 + 1 = 2, so skipped entries do not come back.
        RoundHistory.Append(Round(10));
        Assert.Equal(read + 1, RoundHistory.Load().Count);
    }

    [Fact]
    public void A_history_write_a_killed_game_left_half_done_is_cleared_away_and_the_rounds_before_it_stay()
    {
        using var host = HeadlessHost.ForTest();
        RoundHistory.Append(Round(10));
        var torn = Path.Combine(host.DataPath, $".history.json.{int.MaxValue - 7}.abc.tmp");
        File.WriteAllText(torn, "{ \"version\": 1, \"rou");

        // The leftover was written after the Append, so Load is the call that has to clear it
        // away.
        Assert.Single(RoundHistory.Load());
        Assert.False(File.Exists(torn));
    }

    [Fact]
    public void The_history_keeps_the_latest_thousand_rounds()
    {
        using var host = HeadlessHost.ForTest();
        var file = new RoundHistory.HistoryFile();
        // Fills the file to the limit in one write, with scores from 0 up. One Append then pushes
        // out the oldest round, score 0, which is why the list starts at 1 and ends at 5000.
        for (int i = 0; i < RoundHistory.MaxRounds; i++) file.rounds.Add(Round(i));
        File.WriteAllText(RoundHistory.FilePath, Json.ToJson(file));
        RoundHistory.Append(Round(5000));
        var rounds = RoundHistory.Load();
        Assert.Equal(RoundHistory.MaxRounds, rounds.Count);
        Assert.Equal(1, rounds[0].score);
        Assert.Equal(5000, rounds[^1].score);
    }

    [Fact]
    public void Rounds_played_show_in_the_history_panel_and_their_replays_in_the_replays_panel()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        RoundHistory.Append(Round(300, merges: 20));
        RoundHistory.Append(Round(900, merges: 50));
        game.Game.HomeState(true);
        // The "or" belongs to the type pattern, so either home panel will do, but the scene must
        // be the home scene in both cases.
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is HomePanel or BaseHomePanel && SceneManager.ActiveScene.BuildIndex == GameManager.HomeScene, 10f));
        game.Host.RunFor(1.5f);

        game.Click("HistoryButton");
        var history = Assert.IsType<HistoryPanel>(game.Hud.GetTopPopup());
        // The round left for home counts too.
        Assert.Equal(("3", "900"), (history.roundsTxt!.Value, history.bestTxt!.Value));
        Assert.Equal(RoundHistory.Load().Sum(r => r.merges).ToString(), history.mergesTxt!.Value);
        // The merges of the round left for home are not fixed, so only the 20 + 50 appended above
        // give a lower bound.
        Assert.True(RoundHistory.Load().Sum(r => r.merges) >= 70);
        game.Click("CloseButton");

        game.Click("ReplaysButton");
        var replays = Assert.IsType<ReplaysPanel>(game.Hud.GetTopPopup());
        // Just the round left for home was recorded; the two appended ones have no replay, so the
        // second row stays hidden.
        Assert.True(replays.rows[0]!.ActiveSelf);
        Assert.False(replays.rows[1]!.ActiveSelf);
        game.Click("WatchReplay0Button");
        Assert.True(ReplayPlayer.IsPlaying);
    }

    [Fact]
    public void A_damaged_replay_in_the_list_says_so_and_does_not_play()
    {
        using var game = new GameHarness();
        game.RunIntoPlay();
        game.Game.HomeState(true);
        Assert.True(game.Host.RunUntil(() => SceneManager.ActiveScene.BuildIndex == GameManager.HomeScene, 10f));
        game.Host.RunFor(1.5f);
        var path = ReplayLibrary.List().Single().Path;
        var bytes = File.ReadAllBytes(path);
        // Flipping one bit near the end keeps the length, so the file is still listed and the
        // damage comes out only when it is watched.
        bytes[^3] ^= 0x20;
        File.WriteAllBytes(path, bytes);

        game.Click("ReplaysButton");
        game.Click("WatchReplay0Button");
        Assert.False(ReplayPlayer.IsPlaying);
        Assert.IsType<NotifPanel>(game.Hud.GetTopPopup());
        Assert.True(game.Host.Log.Contains("cannot be played: it is damaged"));
    }
}
