using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>The real game without a window: a scripted round, what it saves and what it reports to analytics.</summary>
public sealed class GameHeadlessTests
{
    static RunResult RunGame(string script, params string[] extra)
    {
        var dir = GameProcess.NewDataDir();
        var path = Path.Combine(dir, "script.jsonl");
        File.WriteAllText(path, script);
        var args = new List<string> { "--headless", "--seed", "11", "--script", path, "--quit-after", "60" };
        args.AddRange(extra);
        return GameProcess.Start(false, args, dir);
    }

    static List<JsonElement> Events(RunResult run)
    {
        var path = run.File(Path.Combine("analytics", "events.jsonl"));
        Assert.True(File.Exists(path), $"no analytics file\n{run.Log}");
        var list = new List<JsonElement>();
        foreach (var line in File.ReadAllLines(path))
            if (line.Length > 0) list.Add(JsonDocument.Parse(line).RootElement.Clone());
        return list;
    }

    [Fact]
    public void A_scripted_round_saves_and_reports_app_open_behaviour_and_ads_events()
    {
        var run = RunGame(
            """
            {"at":9.0,"do":"click","button":"TutorialDropButton"}
            {"at":11.0,"do":"click","button":"WatchAdButton"}
            {"at":12.0,"do":"dump","file":"state.json"}
            {"at":12.5,"do":"quit"}
            """);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}\n{run.Log}");
        Assert.True(File.Exists(run.File("save.json")));
        var events = Events(run);
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "app_open");
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "Behaviour"
            && e.GetProperty("params").TryGetProperty("Behavior_first_loadingscreen_completed", out var v) && v.GetString() == "Success");
        Assert.Contains(events, e => e.GetProperty("name").GetString() == "Ads"
            && e.GetProperty("params").TryGetProperty("Ads_Reward_Clicked", out var v) && v.GetString() == "Position_GamePlay");
        var dump = JsonDocument.Parse(File.ReadAllText(run.File("state.json"))).RootElement;
        Assert.True(dump.GetProperty("board").GetProperty("pieces").GetArrayLength() >= 1);
    }

    [Fact]
    public void Autoplay_for_a_minute_scores_and_leaves_pieces_of_four_levels()
    {
        var run = RunGame(
            """
            {"at":58,"do":"dump","file":"state.json"}
            {"at":58.5,"do":"quit"}
            """, "--autoplay");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Errors}");
        var dump = JsonDocument.Parse(File.ReadAllText(run.File("state.json"))).RootElement;
        var saved = dump.GetProperty("saved");
        int best = Math.Max(dump.GetProperty("game").GetProperty("score").GetInt32(), saved.GetProperty("highScore").GetInt32());
        Assert.True(best > 0);
        var levels = new HashSet<int>();
        foreach (var piece in dump.GetProperty("board").GetProperty("pieces").EnumerateArray()) levels.Add(piece.GetProperty("level").GetInt32());
        Assert.True(levels.Count >= 4, $"levels on the board: {string.Join(",", levels)}");
    }
}
