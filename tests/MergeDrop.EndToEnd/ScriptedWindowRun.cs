using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>
/// One window run of the executable with a script, made on first use and shared by the tests that
/// look at its screenshots and dumps. Runs only where a display (or xvfb-run) exists.
/// </summary>
public abstract class ScriptedWindowRun : IDisposable
{
    readonly Lazy<RunResult> run;

    protected ScriptedWindowRun(string script, params string[] args)
    {
        SkipReason = GameProcess.WindowUnavailableReason;
        run = new Lazy<RunResult>(() =>
        {
            var dir = GameProcess.NewDataDir();
            var path = Path.Combine(dir, "script.jsonl");
            File.WriteAllText(path, script);
            var all = new List<string> { "--script", path };
            all.AddRange(args);
            return GameProcess.Start(true, all, dir);
        });
    }

    public string? SkipReason { get; }

    public RunResult Run => run.Value;

    public PngImage Screenshot(string name) => PngImage.Load(Written(name));

    public JsonElement Dump(string name) => JsonDocument.Parse(File.ReadAllText(Written(name))).RootElement.Clone();

    string Written(string name)
    {
        var path = Run.File(name);
        Assert.True(File.Exists(path), $"{name} was not written. Exit code {Run.ExitCode}.\n{Run.Output}\n{Run.Errors}");
        return path;
    }

    public void Dispose()
    {
        if (!run.IsValueCreated) return;
        try { Directory.Delete(run.Value.DataDir, recursive: true); }
        catch (IOException) { }
    }
}
