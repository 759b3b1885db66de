using MergeDrop.Game;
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
        return Launcher.Run(options, options.TestScene ? TestScene.Boot : BootGame);
    }

    /// <summary>Where the game starts: the desktop services from the --services file, then the game's scenes.</summary>
    static void BootGame(EngineHost host, LaunchOptions options)
    {
        var services = DesktopServices.Create(ServicesConfig.Load(options.ServicesPath), host.DataPath);
        services.PlugIn();
        host.Disposing += services.Dispose;
        GameBoot.Start(host, new GameOptions { Cheats = options.Cheats, Autoplay = options.Autoplay });
    }
}
