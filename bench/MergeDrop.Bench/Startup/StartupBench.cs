using System.Diagnostics;

namespace MergeDrop.Bench;

/// <summary>
/// The game's executable started as a player starts it, timed from outside: from the moment the
/// process is started to the line the game logs after its first frame is drawn, and to the line it
/// logs when the first character can be dropped. Headless and in the window (under xvfb-run when
/// there is no display), each on a first launch (a new data folder) and a returning one (the same
/// folder again).
/// With --vs another build's executable, the two are launched in turn (A B A B ...), so a comparison
/// holds on a machine whose load drifts.
/// Usage: MergeDrop.Bench startup [--runs N] [--exe PATH] [--vs PATH]
/// </summary>
internal static class StartupBench
{
    public const string FirstFrameLine = "First frame drawn";
    public const string PlayableLine = "First character ready to drop";
    const double FirstFrameTarget = 0.5;
    const double TimeoutSeconds = 60;

    public static int Run(string[] args, BenchOptions options, string? exe, string? versus, bool json)
    {
        if (Xvfb.RerunWithoutDisplay(args) is int code) return code;
        exe ??= FindGame();
        var exes = versus == null ? new[] { exe } : new[] { exe, versus };
        foreach (var e in exes)
            if (e == null || !File.Exists(e))
            {
                Console.Error.WriteLine($"startup bench: the game's executable {e ?? "(none)"} was not found; build src/MergeDrop in the same configuration or pass --exe");
                return 2;
            }
        var figures = new List<Spread>();
        foreach (bool headless in new[] { true, false })
        {
            string mode = headless ? "headless" : "window";
            var rows = new Spread[exes.Length][];
            for (int x = 0; x < exes.Length; x++)
            {
                string who = exes.Length == 1 ? "" : x == 0 ? "A " : "B ";
                rows[x] = new[]
                {
                    new Spread($"{who}{mode}, first launch: first frame", "s").AtMost(FirstFrameTarget, median: true),
                    new Spread($"{who}{mode}, first launch: board playable", "s"),
                    new Spread($"{who}{mode}, returning: first frame", "s").AtMost(FirstFrameTarget, median: true),
                    new Spread($"{who}{mode}, returning: board playable", "s"),
                };
                // One launch not counted: the disk cache and the runtime's own files warm up.
                Launch(exes[x]!, headless, NewFolder(), out _, out _, delete: true);
            }
            for (int run = 1; run <= options.Runs; run++)
                for (int x = 0; x < exes.Length; x++)
                {
                    Console.Error.WriteLine($"startup: {mode}, run {run}/{options.Runs}{(exes.Length > 1 ? x == 0 ? " A" : " B" : "")}");
                    var folder = NewFolder();
                    if (Launch(exes[x]!, headless, folder, out var f, out var p, delete: false)) { rows[x][0].Add(f); rows[x][1].Add(p); }
                    if (Launch(exes[x]!, headless, folder, out f, out p, delete: true)) { rows[x][2].Add(f); rows[x][3].Add(p); }
                }
            foreach (var r in rows) figures.AddRange(r);
        }
        var report = Spread.Report("startup", "Start-up, process start to the first frame and to a playable board", figures, options.Runs);
        if (versus != null) report.Notes.Add($"A: {exe}\nB: {versus}");
        report.Notes.Add("the board becomes playable when the loading bar lets it: about three seconds of the bar after the first frame in the window");
        if (json) Console.WriteLine(System.Text.Json.JsonSerializer.Serialize(report.Data));
        else report.WriteTable(Console.Out);
        return report.TargetsMet ? 0 : 1;
    }

    static string NewFolder() => Path.Combine(Path.GetTempPath(), "mergedrop-bench-" + Guid.NewGuid().ToString("N"));

    /// <summary>Starts the game, waits for both lines, then ends it. False when it never got there.</summary>
    static bool Launch(string exe, bool headless, string folder, out double firstFrame, out double playable, bool delete)
    {
        firstFrame = playable = double.NaN;
        var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "--data-dir", folder, "--seed", "1", "--mute", "--quit-after", "30" }) psi.ArgumentList.Add(a);
        if (headless) psi.ArgumentList.Add("--headless");
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(psi)!;
        double first = double.NaN, ready = double.NaN;
        var done = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) { done.Set(); return; }
            double now = clock.Elapsed.TotalSeconds;
            if (double.IsNaN(first) && e.Data.Contains(FirstFrameLine, StringComparison.Ordinal)) first = now;
            if (double.IsNaN(ready) && e.Data.Contains(PlayableLine, StringComparison.Ordinal)) { ready = now; done.Set(); }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        done.Wait(TimeSpan.FromSeconds(TimeoutSeconds));
        try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.WaitForExit();
        if (delete) try { Directory.Delete(folder, true); } catch (IOException) { }
        firstFrame = first;
        playable = ready;
        if (double.IsNaN(first) || double.IsNaN(ready)) Console.Error.WriteLine($"startup: a launch never logged \"{(double.IsNaN(first) ? FirstFrameLine : PlayableLine)}\"");
        return !double.IsNaN(first) && !double.IsNaN(ready);
    }

    /// <summary>The game built next to this bench: src/MergeDrop/bin/CONFIG/TFM/MergeDrop.</summary>
    static string? FindGame()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        string tfm = here.Name, config = here.Parent?.Name ?? "Release";
        for (var dir = here; dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "MergeDrop", "bin", config, tfm, OperatingSystem.IsWindows() ? "MergeDrop.exe" : "MergeDrop");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
