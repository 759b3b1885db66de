/*
 * Opens the test scene in an 800x960 window and checks that the screenshot and the dumped screen
 * size are still those of the 540x960 content. Two known pixels then show that the scene has not
 * moved within it.
 */
using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>A window wider than the portrait content keeps the content's aspect, with bars at the sides.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowLetterboxTests
{
    [SkippableFact]
    public void Wider_window_keeps_the_content_at_its_aspect_and_the_scene_in_place()
    {
        var reason = GameProcess.WindowUnavailableReason;
        // Skip.If ends the test as skipped by throwing, so no process starts where a window cannot
        // open.
        Skip.If(reason != null, reason);
        var dir = GameProcess.NewDataDir();
        var script = Path.Combine(dir, "script.jsonl");
        File.WriteAllText(script,
            """
            {"at":0.5,"do":"screenshot","file":"wide.png"}
            {"at":0.5,"do":"dump","file":"wide.json"}
            {"at":0.7,"do":"quit"}
            """);
        var run = GameProcess.Start(true, new[] { "--test-scene", "--script", script, "--quit-after", "30", "--window", "800x960", "--mute" }, dir);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.Contains("Sound is off (--mute).", run.Log);

        var shot = PngImage.Load(run.File("wide.png"));
        // At a height of 960 the content is 540 wide, which leaves 260 of the window's 800 for the
        // bars. The screenshot leaves them out.
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // The same points as in WindowTestSceneTests, counted from the content's corner. If the
        // shot included the left bar, they would miss the disc and the button.
        Pixels.AssertNear(shot, 150, 720, Pixels.Red, "red disc");
        Pixels.AssertNear(shot, 150, 230, Pixels.Blue, "button");

        var screen = JsonDocument.Parse(File.ReadAllText(run.File("wide.json"))).RootElement.GetProperty("screen");
        Assert.Equal(540, screen.GetProperty("width").GetInt32());
        Assert.Equal(960, screen.GetProperty("height").GetInt32());
    }
}
