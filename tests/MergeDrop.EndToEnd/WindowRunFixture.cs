using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>
/// One window run of the test scene, shared by the tests that look at it: screenshots and dumps
/// before and after the script clicks the button. Runs only where a display (or xvfb-run) exists.
/// </summary>
public sealed class WindowRunFixture : IDisposable
{
    const string Script =
        """
        {"at":0.5,"do":"screenshot","file":"before.png"}
        {"at":0.5,"do":"dump","file":"before.json"}
        {"at":0.6,"do":"click","button":"TestButton"}
        {"at":1.2,"do":"screenshot","file":"after.png"}
        {"at":1.2,"do":"dump","file":"after.json"}
        {"at":1.4,"do":"quit"}
        """;

    readonly Lazy<RunResult> run;

    public WindowRunFixture()
    {
        SkipReason = GameProcess.WindowUnavailableReason;
        run = new Lazy<RunResult>(() =>
        {
            var dir = GameProcess.NewDataDir();
            var script = Path.Combine(dir, "script.jsonl");
            File.WriteAllText(script, Script);
            return GameProcess.Start(true, new[] { "--test-scene", "--script", script, "--quit-after", "30", "--window", "540x960" }, dir);
        });
    }

    public string? SkipReason { get; }

    public RunResult Run => run.Value;

    public PngImage Screenshot(string name)
    {
        var path = Run.File(name);
        Assert.True(File.Exists(path), $"{name} was not written. Exit code {Run.ExitCode}.\n{Run.Output}\n{Run.Errors}");
        return PngImage.Load(path);
    }

    public JsonElement Dump(string name)
    {
        var path = Run.File(name);
        Assert.True(File.Exists(path), $"{name} was not written. Exit code {Run.ExitCode}.\n{Run.Output}\n{Run.Errors}");
        return JsonDocument.Parse(File.ReadAllText(path)).RootElement.Clone();
    }

    public void Dispose()
    {
        if (!run.IsValueCreated) return;
        try { Directory.Delete(run.Value.DataDir, recursive: true); }
        catch (IOException) { }
    }
}
