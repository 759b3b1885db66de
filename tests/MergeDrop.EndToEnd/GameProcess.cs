/*
 * Finds or builds the game, starts it as a separate process and collects what it leaves. Start is
 * the usual way in: it picks the data folder, adds a virtual display if a window needs one, and
 * hands the command to Run, which waits for the exit and captures both output streams. Launch is
 * for callers that need the game still running; they get the Process and must end it themselves.
 * The path of the executable is worked out once and shared by all runs.
 */
using System.Diagnostics;

namespace MergeDrop.EndToEnd;

/// <summary>What a run of the executable left behind.</summary>
public sealed record RunResult(int ExitCode, string Output, string Errors, string DataDir)
{
    /// <summary>
    /// This method hides the File class inside the record, which is why the next line spells out
    /// System.IO.File.
    /// </summary>
    public string File(string name) => Path.Combine(DataDir, name);
    /// <summary>
    /// Reads the file anew on each call and gives an empty text when the run left no log, so
    /// asserts on it fail normally instead of throwing.
    /// </summary>
    public string Log => System.IO.File.Exists(File("log.txt")) ? System.IO.File.ReadAllText(File("log.txt")) : "";
}

/// <summary>
/// Starts the real executable (MergeDrop.dll from the build output next to this test assembly's,
/// built once if missing) in a fresh data folder; window runs go under xvfb-run when there is no display.
/// </summary>
public static class GameProcess
{
    /// <summary>
    /// Lazy lets one thread do the work while others wait, so tests running side by side do not
    /// build twice. An exception is kept too: after a failed build each later use throws it again
    /// without a new attempt.
    /// </summary>
    static readonly Lazy<string> executable = new(FindOrBuild);

    public static string RepositoryRoot
    {
        get
        {
            // Walks up from the test assembly's folder until one holds the solution file, so the
            // depth of the output folder does not matter.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (System.IO.File.Exists(Path.Combine(dir.FullName, "MergeDrop.slnx"))) return dir.FullName;
            throw new InvalidOperationException("The repository root (MergeDrop.slnx) is not above the test assembly.");
        }
    }

    /// <summary>The build configuration of this test assembly (bin/Release/net10.0 → Release).</summary>
    static string Configuration => new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent?.Name ?? "Debug";

    /// <summary>Why window runs cannot happen here, or null when they can.</summary>
    public static string? WindowUnavailableReason
    {
        get
        {
            // An existing display is enough; xvfb-run is looked for only without one, the same
            // order that Start follows.
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
            if (OnPath("xvfb-run") != null) return null;
            return "no display (DISPLAY is unset) and no xvfb-run (Debian package xvfb) to make one";
        }
    }

    static string FindOrBuild()
    {
        var root = RepositoryRoot;
        var dll = Path.Combine(root, "src", "MergeDrop", "bin", Configuration, "net10.0", "MergeDrop.dll");
        // A dll that is already there is used as it stands; nothing compares it with the sources.
        if (System.IO.File.Exists(dll)) return dll;
        var build = Run("dotnet", new[] { "build", Path.Combine(root, "src", "MergeDrop", "MergeDrop.csproj"), "-c", Configuration, "-v", "q" }, root, TimeSpan.FromMinutes(5));
        // Success is judged by the dll being there, not by the exit code of the build.
        if (!System.IO.File.Exists(dll)) throw new InvalidOperationException($"Building the game failed:\n{build.Output}\n{build.Errors}");
        return dll;
    }

    /// <summary>Runs the game with <paramref name="args"/> and a new data folder; <paramref name="window"/> adds a display if needed.</summary>
    public static RunResult Start(bool window, IEnumerable<string> args, string? dataDir = null, TimeSpan? timeout = null,
                                  IReadOnlyDictionary<string, string?>? environment = null)
    {
        dataDir ??= NewDataDir();
        var gameArgs = new List<string> { executable.Value, "--data-dir", dataDir };
        gameArgs.AddRange(args);
        string file = "dotnet";
        var all = new List<string>();
        // The command becomes xvfb-run -a -s "-screen 0 1080x1920x24" dotnet MergeDrop.dll and so
        // on, with dotnet now an argument. The option -a picks a free display number, so runs do
        // not collide.
        if (window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            file = "xvfb-run";
            all.AddRange(new[] { "-a", "-s", "-screen 0 1080x1920x24", "dotnet" });
        }
        all.AddRange(gameArgs);
        // The default of 90 s is longer than the 60 s the tests give to --quit-after, so the game
        // normally ends itself before it is killed.
        var (code, output, errors) = Run(file, all, dataDir, timeout ?? TimeSpan.FromSeconds(90), environment);
        return new RunResult(code, output, errors, dataDir);
    }

    /// <summary>Starts the game headless in <paramref name="dataDir"/> and returns at once; its output is drained and dropped.</summary>
    public static Process Launch(IEnumerable<string> args, string dataDir)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = dataDir,
        };
        psi.ArgumentList.Add(executable.Value);
        psi.ArgumentList.Add("--data-dir");
        psi.ArgumentList.Add(dataDir);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // An inherited value must not compete with the --data-dir argument given above.
        psi.Environment.Remove("MERGEDROP_DATA_DIR");
        var p = Process.Start(psi)!;
        // The empty handlers keep both pipes flowing; if nobody read them, a full pipe would block
        // the game in the middle of its run.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    public static string NewDataDir()
    {
        // The random part keeps parallel runs apart. The folder is left in place, since tests read
        // its files after the run.
        var dir = Path.Combine(Path.GetTempPath(), "mergedrop-e2e-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    public static (int Code, string Output, string Errors) Run(string file, IEnumerable<string> args, string workingDir, TimeSpan timeout,
                                                        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = workingDir,
        };
        // ArgumentList passes each entry as one argument, spaces included, so no quoting is
        // needed.
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("MERGEDROP_DATA_DIR");
        // Applied after the removal above, so a caller can still set that variable on purpose. A
        // null value removes a variable instead of setting it.
        if (environment != null)
            foreach (var (key, value) in environment)
                if (value == null) psi.Environment.Remove(key); else psi.Environment[key] = value;
        using var p = Process.Start(psi)!;
        // Both reads start before the wait: a process that fills either pipe would otherwise never
        // exit, and the wait would run into its timeout.
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit((int)timeout.TotalMilliseconds))
        {
            // The whole tree is killed because under xvfb-run the game is a child process and
            // would outlive its parent.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not exit within {timeout.TotalSeconds} s.");
        }
        p.WaitForExit();
        // Result waits until each stream has ended, so the texts are whole.
        return (p.ExitCode, output.Result, errors.Result);
    }

    /// <summary>
    /// Gives the first match in the order of PATH, or null when no folder holds the name.
    /// </summary>
    static string? OnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (System.IO.File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
