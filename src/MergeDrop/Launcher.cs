/*
 * Runs the program from parsed options to an exit code. Run creates a window or headless host,
 * hooks the script and the quit checks onto its frame events, calls the boot delegate to load the
 * content, then loops until a quit is requested. Script, Ctrl+C and timer all end the run through
 * RequestQuit, so the loop finishes normally and the host is disposed on the way out.
 */
using MergeDrop.Engine.Raylib;

namespace MergeDrop;

/// <summary>Makes the host the options ask for, wires the script and the quit timer, boots and runs until quit.</summary>
public static class Launcher
{
    public static int Run(LaunchOptions options, Action<EngineHost, LaunchOptions> boot)
    {
        EngineHost host;
        try
        {
            host = CreateHost(options);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            // A host that cannot be created ends here with code 1, before there is anything to
            // dispose.
            Console.Error.WriteLine($"MergeDrop: {e.Message} Use --headless to run without a window.");
            return 1;
        }

        using (host)
        {
            bool interrupted = false;
            ConsoleCancelEventHandler onCancel = (_, e) =>
            {
                // Cancelling the default action keeps the process alive. The handler only sets a
                // flag, because it runs on another thread; the frame callback below does the
                // actual quitting.
                e.Cancel = true;
                interrupted = true;
            };
            Console.CancelKeyPress += onCancel;
            try
            {
                if (options.ScriptPath != null)
                {
                    IScriptDriver driver = host is RaylibHost window
                        ? new WindowScriptDriver(window)
                        : new HeadlessScriptDriver(((HeadlessHost)host).InputDevice);
                    var script = new ScriptRunner(host, driver, ScriptRunner.Load(options.ScriptPath));
                    Debug.Log($"Script {options.ScriptPath}: {script.Actions.Count} actions.");
                    // Subscribed before the quit check, so a script's quit in this frame is
                    // already seen there and no second reason is logged.
                    host.AfterLateUpdate += script.Tick;
                }
                // Without a limit the comparison with infinity never succeeds, so the run has no
                // time limit.
                float quitAfter = options.QuitAfter ?? float.PositiveInfinity;
                host.AfterLateUpdate += () =>
                {
                    if (host.QuitRequested) return;
                    if (interrupted)
                    {
                        Debug.Log("Interrupted; quitting.");
                        host.RequestQuit();
                    }
                    else if (host.HostTime >= quitAfter)
                    {
                        Debug.Log($"Quitting after {quitAfter} s (--quit-after).");
                        host.RequestQuit();
                    }
                };

                // Declared first and assigned afterwards so that the lambda can refer to itself
                // and unsubscribe after one frame.
                Action? firstFrame = null;
                firstFrame = () =>
                {
                    host.FrameEnded -= firstFrame;
                    Debug.Log($"First frame drawn {Application.SecondsSinceProcessStart:0.000} s after the process started.");
                };
                host.FrameEnded += firstFrame;
                // Boots after the hooks are in place, so they cover the first frame as well.
                boot(host, options);
                // The window host runs its own loop; the headless one is stepped here by a fixed
                // delta, as fast as the machine allows.
                if (host is RaylibHost windowHost) windowHost.Run();
                else while (!host.QuitRequested) host.Advance(HeadlessHost.FrameDelta);
                return host.ExitCode;
            }
            catch (Exception e)
            {
                Debug.LogException(e);
                return 1;
            }
            finally
            {
                // The event is static, so the handler would otherwise outlive this run and keep
                // its captured variables alive.
                Console.CancelKeyPress -= onCancel;
            }
        }
    }

    static EngineHost CreateHost(LaunchOptions options)
    {
        var hostOptions = new HostOptions
        {
            DataPath = options.DataDir,
            ApplicationName = "MergeDrop",
            Seed = options.Seed ?? Environment.TickCount,
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
        };
        // Mute, font, window limits and the pacer apply only to the window host, so a headless run
        // ignores them.
        if (options.Headless) return new HeadlessHost(hostOptions);
        return new RaylibHost(hostOptions, new WindowSettings
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            // The game's text stays readable down to this size, not below.
            MinWidth = MergeDrop.Game.Legibility.MinWindowWidth,
            MinHeight = MergeDrop.Game.Legibility.MinWindowHeight,
            Mute = options.Mute,
            FontPath = options.FontPath,
            RememberPlace = !options.WindowSizeGiven,
        })
        {
            // Whole ticks keep a recorded round replayable exactly and its recording small.
            Pacer = new TickPacer(),
        };
    }
}
