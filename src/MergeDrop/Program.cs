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

    /// <summary>Where the game starts: builds its scenes on the host. The demo stands in until the game's boot replaces it.</summary>
    static void BootGame(EngineHost host, LaunchOptions options) => DemoScene.Boot(host, options);
}
