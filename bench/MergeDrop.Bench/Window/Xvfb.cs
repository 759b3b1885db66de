using System.Diagnostics;

namespace MergeDrop.Bench;

/// <summary>For benchmarks that need a display: without one, the bench runs itself again under xvfb-run.</summary>
internal static class Xvfb
{
    const string ReexecVariable = "MERGEDROP_BENCH_UNDER_XVFB";

    /// <summary>Null when there is a display; else the exit code of the same command run under xvfb-run.</summary>
    public static int? RerunWithoutDisplay(string[] args)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        if (Environment.GetEnvironmentVariable(ReexecVariable) != null) return Fail("no display even under xvfb-run");
        var psi = new ProcessStartInfo("xvfb-run") { UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1080x1920x24" }) psi.ArgumentList.Add(a);
        var self = Environment.ProcessPath!;
        psi.ArgumentList.Add(self);
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") psi.ArgumentList.Add(typeof(Xvfb).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment[ReexecVariable] = "1";
        try
        {
            using var p = Process.Start(psi)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return Fail("no display, and xvfb-run is not installed (Debian package xvfb)");
        }
    }

    static int Fail(string why)
    {
        Console.Error.WriteLine($"bench: {why}");
        return 1;
    }
}
