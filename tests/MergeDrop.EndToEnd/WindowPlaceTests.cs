using System.Text.Json;
using System.Text.Json.Nodes;

namespace MergeDrop.EndToEnd;

/// <summary>Without --window the window reopens with the size and fullscreen state it was closed with.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPlaceTests
{
    [SkippableTheory]
    [InlineData("""{"window.width":600,"window.height":900,"window.x":10,"window.y":20}""", 900, false)]
    [InlineData("""{"window.width":600,"window.height":900,"window.fullScreen":1}""", 0, true)]
    [InlineData("""{"window.width":5,"window.height":900000}""", 960, false)]
    public void The_window_opens_as_the_preferences_remember_it_and_keeps_it_at_quit(string prefs, int height, bool fullScreen)
    {
        var reason = GameProcess.WindowUnavailableReason;
        Skip.If(reason != null, reason);
        var dir = GameProcess.NewDataDir();
        File.WriteAllText(Path.Combine(dir, "prefs.json"), prefs);
        var script = Path.Combine(dir, "script.jsonl");
        File.WriteAllText(script,
            """
            {"at":0.5,"do":"dump","file":"place.json"}
            {"at":0.7,"do":"quit"}
            """);
        var run = GameProcess.Start(true, new[] { "--test-scene", "--script", script, "--quit-after", "30", "--mute" }, dir);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");

        var screen = JsonDocument.Parse(File.ReadAllText(run.File("place.json"))).RootElement.GetProperty("screen");
        // Fullscreen fills whatever monitor the display has; a window has the size it was given.
        if (!fullScreen) Assert.Equal(height, screen.GetProperty("height").GetInt32());
        Assert.Equal(fullScreen, screen.GetProperty("fullScreen").GetBoolean());
        if (height == 960) Assert.Contains("out of range", run.Log);

        // Kept at quit: a fullscreen window keeps the windowed size it came from.
        var kept = JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")))!;
        Assert.Equal(fullScreen ? 1 : 0, (int)kept["window.fullScreen"]!);
        Assert.Equal(height == 960 ? 960 : 900, (int)kept["window.height"]!);
    }
}
