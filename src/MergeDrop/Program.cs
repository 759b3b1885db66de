using MergeDrop.Game;
using MergeDrop.Game.Content.Art;
using MergeDrop.Services;

namespace MergeDrop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"MergeDrop: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return CommandLine.UsageExitCode;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.HelpText);
            return 0;
        }
        if (options.ExportIconDir != null) return ExportIcon(options.ExportIconDir);
        if (options.ExportSoundsDir != null) return SoundCheck.Run(options with { Headless = true }, BootGame);
        if (options.TestScene) return Launcher.Run(options, TestScene.Boot);
        GameBoot.PrepareFirstFrame();
        return Launcher.Run(options, BootGame);
    }

    /// <summary>Writes the icon files a packaged build carries next to its executable.</summary>
    static int ExportIcon(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var png = AppIcon.Png(256);
            AtomicFile.Write(Path.Combine(folder, "mergedrop.png"), s => s.Write(png));
            var ico = AppIcon.Ico();
            AtomicFile.Write(Path.Combine(folder, "mergedrop.ico"), s => s.Write(ico));
            Console.WriteLine($"Icon written to {folder}.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"MergeDrop: cannot write the icon into '{folder}': {e.Message}");
            return 1;
        }
    }

    /// <summary>Where the game starts: the desktop services from the --services file, then the game's scenes.</summary>
    static void BootGame(EngineHost host, LaunchOptions options)
    {
        var services = DesktopServices.Create(ServicesFor(options), host.DataPath);
        services.PlugIn();
        host.Disposing += services.Dispose;
        if (options.ReplayPath != null && options.Headless) ReplayLaunch.Done += outcome => ReportReplay(host, outcome);
        GameBoot.Start(host, new GameOptions { Cheats = options.Cheats, Autoplay = options.Autoplay, ReplayPath = options.ReplayPath });
    }

    /// <summary>A headless replay prints how it ended and ends the run: 0 when it played as recorded.</summary>
    static void ReportReplay(EngineHost host, ReplayLaunch.Outcome outcome)
    {
        if (outcome.Error != null)
        {
            Console.Error.WriteLine($"MergeDrop: the replay {outcome.Path} cannot be played: {outcome.Error}.");
            host.ExitCode = 1;
        }
        else
        {
            Console.WriteLine($"Replay {outcome.Path}: final score {outcome.FinalScore} (recorded {outcome.RecordedScore}).");
            if (outcome.Mismatch != null)
            {
                Console.Error.WriteLine($"MergeDrop: the replay went another way: {outcome.Mismatch}.");
                host.ExitCode = 1;
            }
        }
        host.RequestQuit();
    }

    /// <summary>
    /// The services file's settings. Someone playing in the window watches, skips or clicks the
    /// simulated ads and answers the consent form themselves; a scripted, headless or autoplay run
    /// has nobody there, so its simulated viewer acts alone (what the file says, watching by default).
    /// </summary>
    static ServicesConfig ServicesFor(LaunchOptions options)
    {
        var config = ServicesConfig.Load(options.ServicesPath);
        bool someoneAtTheWindow = !options.Headless && options.ScriptPath == null && !options.Autoplay;
        if (someoneAtTheWindow && options.ServicesPath == null)
        {
            config.Ads.LeaveToPlayer();
            Debug.Log("Simulated ads wait for the player: watch, skip or click them in the window.");
        }
        return config;
    }
}
