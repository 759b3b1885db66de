using System.Diagnostics;
using MergeDrop.Engine.Raylib;
using MergeDrop.Game;
using MergeDrop.Services;

namespace MergeDrop.Bench;

/// <summary>
/// Window memory with ads coming and going: the real game in the window with the built-in player,
/// the timed ad break every few seconds and each simulated ad watched for one second, for some
/// minutes. Every 30 s: full-screen ads shown so far, the process's resident memory and the atlas
/// pages on the GPU. Both must stay flat once the first ads have been seen.
/// Usage: MergeDrop.Bench window --ads [--minutes M]
/// </summary>
internal static class AdSoakBench
{
    const double SampleSeconds = 30;
    const float AdGapSeconds = 3;

    public static int Run(string[] args, BenchOptions options)
    {
        if (Xvfb.RerunWithoutDisplay(args) is int code) return code;
        var config = ServicesConfig.Load(null);
        config.Ads.First = config.Ads.First with { WatchSeconds = 1 };
        config.Ads.Second = config.Ads.Second with { WatchSeconds = 1 };
        int shown = 0;
        var rows = new List<string[]>();
        using (var session = new GameSession(o => new RaylibHost(o, new WindowSettings { Mute = true }), seed: 11, config))
        {
            var host = (RaylibHost)session.Host;
            host.Log.LineWritten += line => { if (line.Message.Contains("full screen content opened", StringComparison.Ordinal)) shown++; };
            if (!GameSession.FramesUntil(host.RunOneFrame, () => GameSession.Playable, 60 * 60))
            {
                Console.Error.WriteLine("ad soak: the board never became playable");
                return 1;
            }
            var remote = FirebaseRemoteConfigs.Instance!;
            remote.time_first_inter = AdGapSeconds;
            remote.time_last_inter = AdGapSeconds;
            remote.inter_offset = 0;
            var clock = Stopwatch.StartNew();
            double next = 0;
            using var self = Process.GetCurrentProcess();
            while (clock.Elapsed.TotalMinutes < options.SoakMinutes)
            {
                host.RunOneFrame();
                if (clock.Elapsed.TotalSeconds < next) continue;
                next += SampleSeconds;
                self.Refresh();
                rows.Add(new[]
                {
                    $"{clock.Elapsed.TotalMinutes:0.0}", shown.ToString(), $"{self.WorkingSet64 / (1024.0 * 1024):0}", host.WindowRenderer.AtlasPages.ToString(),
                    $"{GC.GetTotalMemory(false) / (1024.0 * 1024):0}",
                });
                Console.Error.WriteLine($"ad soak: {string.Join("  ", rows[^1])}");
            }
        }
        var report = new BenchReport("ads", $"Window memory over {options.SoakMinutes} minutes of ads (one every {AdGapSeconds} s of play, watched 1 s)",
            new[] { "minutes", "full-screen ads", "RSS MB", "atlas pages", "managed MB" });
        report.Rows.AddRange(rows);
        report.WriteTable(Console.Out);
        return 0;
    }
}
