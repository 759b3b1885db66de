namespace MergeDrop.Engine;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>The running application as the game sees it.</summary>
public static class Application
{
    public static string PersistentDataPath => EngineHost.Require().DataPath;

    /// <summary>Frames per second the window host aims for; -1 lets it follow the display.</summary>
    public static int TargetFrameRate
    {
        get => EngineHost.Require().TargetFrameRate;
        set => EngineHost.Require().TargetFrameRate = value;
    }

    public static bool IsEditor => false;

    public static bool IsMobilePlatform => false;

    public static bool IsFocused => !(EngineHost.Current?.Paused ?? false);

    public static string Version => "1.0.0";

    /// <summary>True on a host that draws nothing (headless runs, tests): nobody watches its frames.</summary>
    public static bool IsHeadless => EngineHost.Current?.Renderer == null;

    /// <summary>Seconds since the operating system started this process (start-up timing in the log).</summary>
    public static double SecondsSinceProcessStart
    {
        get
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            return (DateTime.Now - self.StartTime).TotalSeconds;
        }
    }

    public static NetworkReachability InternetReachability
    {
        get => EngineHost.Require().Reachability;
        set => EngineHost.Require().Reachability = value;
    }

    /// <summary>Asks the host to end: OnApplicationQuit is delivered at the end of the frame.</summary>
    public static void Quit() => EngineHost.Require().RequestQuit();
}
