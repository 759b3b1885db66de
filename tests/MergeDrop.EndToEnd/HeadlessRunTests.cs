/*
 * Starts the game without a window and checks its exit code, its log and the files it leaves in a
 * fresh data folder. The scripted tests go through RunHeadless, which writes the script into that
 * folder, starts the game and returns the RunResult they assert on. The last test calls
 * GameProcess.Start itself, because it needs a run that has no script.
 */
using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>The executable without a window: scripts drive it, dumps come out, screenshots are skipped.</summary>
public sealed class HeadlessRunTests
{
    /// <summary>
    /// The extra arguments go after the fixed ones, so an option given again comes later on the
    /// command line. The 20 s limit ends a run whose script never reaches its quit line.
    /// </summary>
    static RunResult RunHeadless(string script, params string[] extra)
    {
        var dir = GameProcess.NewDataDir();
        var path = Path.Combine(dir, "script.jsonl");
        File.WriteAllText(path, script);
        var args = new List<string> { "--headless", "--test-scene", "--script", path, "--quit-after", "20" };
        args.AddRange(extra);
        return GameProcess.Start(false, args, dir);
    }

    [Fact]
    public void Headless_script_clicks_the_button_and_dumps_the_state()
    {
        var run = RunHeadless(
            """
            {"at":0.2,"do":"click","button":"TestButton"}
            {"at":0.5,"do":"screenshot","file":"never.png"}
            {"at":0.5,"do":"dump","file":"state.json"}
            {"at":0.6,"do":"quit"}
            """);
        Assert.Equal(0, run.ExitCode);
        // Asking for a screenshot without a window is no failure: the exit code stays 0, no file
        // appears and the log names what was left out.
        Assert.False(File.Exists(run.File("never.png")));
        Assert.Contains("screenshot 'never.png' skipped", run.Log);
        var dump = JsonDocument.Parse(File.ReadAllText(run.File("state.json"))).RootElement;
        // The click at 0.2 comes before the dump at 0.5, so the dump must already count it.
        Assert.Equal(1, dump.GetProperty("testScene").GetProperty("clicks").GetInt32());
        // Fixed 1/60 s frames: half a second is frame 30 (31 if the float sum lands just short).
        Assert.InRange(dump.GetProperty("time").GetProperty("frame").GetInt32(), 30, 31);
    }

    [Fact]
    public void Malformed_lines_and_unknown_actions_are_reported_with_their_line_and_skipped()
    {
        var run = RunHeadless(
            """
            {"at":0.1,"do":"dance"}
            this is not json
            {"at":0.1,"do":"tap"}
            {"at":0.1,"do":"key","key":"NoSuchKey"}
            {"at":0.1,"do":"click","button":"Missing"}
            {"at":0.1,"do":"move","pos":[1]}
            {"at":0.2,"do":"dump","file":"state.json"}
            {"at":0.3,"do":"quit"}
            """);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Script line 1: unknown action 'dance'", run.Log);
        Assert.Contains("Script line 2: not a JSON object", run.Log);
        Assert.Contains("Script line 3: \"pos\" must be [x, y]", run.Log);
        Assert.Contains("Script line 4: unknown key 'NoSuchKey'", run.Log);
        Assert.Contains("Script line 5: no active, interactable button named 'Missing'", run.Log);
        Assert.Contains("Script line 6: \"pos\" must be [x, y]", run.Log);
        Assert.True(File.Exists(run.File("state.json")));
    }

    [Fact]
    public void An_endless_drag_is_cut_to_a_few_minutes_and_the_lines_after_it_still_run()
    {
        // Extra --quit-after arguments override the helper's 20 s, so the run is ended by the script's quit.
        var run = RunHeadless(
            """
            {"at":0.1,"do":"drag","from":[10,10],"to":[20,20],"seconds":1e30}
            {"at":0.2,"do":"dump","file":"state.json"}
            {"at":0.3,"do":"quit"}
            """, "--quit-after", "600");
        Assert.Equal(0, run.ExitCode);
        // The drag starts at 0.1 and holds back the later lines for 180 s, although the dump is
        // due at 0.2. That is beyond the helper's 20 s, hence the 600 s limit above.
        Assert.Contains("Script line 1: a drag of 1e30 s would hold back every later line; it lasts 180 s.", run.Log);
        Assert.True(File.Exists(run.File("state.json")));
        Assert.Contains("Script line 3: quit.", run.Log);
    }

    [Fact]
    public void Quit_after_ends_the_run_and_delivers_the_quit()
    {
        var dir = GameProcess.NewDataDir();
        var run = GameProcess.Start(false, new[] { "--headless", "--test-scene", "--quit-after", "1.5" }, dir);
        Assert.Equal(0, run.ExitCode);
        // With no script to send a quit, only the option can have ended this run.
        Assert.Contains("Quitting after 1.5 s (--quit-after).", run.Log);
    }
}
