using System.Text.Json;

namespace MergeDrop.EndToEnd;

/// <summary>
/// One window run of the executable with a script, made on first use and shared by the tests that
/// look at its screenshots and dumps. Runs only where a display (or xvfb-run) exists.
/// </summary>
public abstract class ScriptedWindowRun : IDisposable
{
    readonly Lazy<RunResult> run;

    protected ScriptedWindowRun(string script, params string[] args) : this(script, (null, null), args) { }

    /// <summary>With a services text, the run reads that JSON as its --services file; with a remote
    /// configuration text, the remote settings are served from that JSON in the data folder.</summary>
    protected ScriptedWindowRun(string script, (string? Services, string? RemoteConfig) files, params string[] args)
    {
        var (services, remoteConfig) = files;
        SkipReason = GameProcess.WindowUnavailableReason;
        run = new Lazy<RunResult>(() =>
        {
            var dir = GameProcess.NewDataDir();
            var path = Path.Combine(dir, "script.jsonl");
            File.WriteAllText(path, script);
            if (remoteConfig != null) File.WriteAllText(Path.Combine(dir, "remote-config.json"), remoteConfig);
            var all = new List<string> { "--script", path };
            if (services != null)
            {
                var servicesPath = Path.Combine(dir, "services.json");
                File.WriteAllText(servicesPath, services);
                all.Add("--services");
                all.Add(servicesPath);
            }
            all.AddRange(args);
            return GameProcess.Start(true, all, dir);
        });
    }

    public string? SkipReason { get; }

    /// <summary>Remote settings for a run with ads: the first timed interstitial after
    /// <paramref name="timeFirstInter"/> seconds (the next one far away), native interstitials on or off.</summary>
    protected static string AdRemoteConfig(int timeFirstInter, bool nativeInter) =>
        $$"""
        { "show_interstitial_ads_interval": "45", "in_game_ads_enabled": "true", "show_default_native": "true",
          "secondary_interstitial_duration": "60", "m_firstInterstitialOffset": "15", "use_native_inter": "{{(nativeInter ? "true" : "false")}}",
          "use_native_open": "false", "use_native_AOA": "false", "time_first_inter": "{{timeFirstInter}}", "time_last_inter": "300", "inter_offset": "5" }
        """;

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
