using MergeDrop.Game;
using MergeDrop.Game.Content.Sound;

namespace MergeDrop;

/// <summary>
/// --export-sounds: boots the game headless in a throw-away data folder (the player's saves are not
/// touched), records the engine's mix while the music plays and a five-merge chain runs on the board,
/// and writes the clips, the mix and a table of levels into the folder.
/// </summary>
public static class SoundCheck
{
    public const string MixName = "chain-mix";
    const float MixSeconds = 20f;
    const float ChainAt = 2f;

    public static int Run(LaunchOptions options, Action<EngineHost, LaunchOptions> boot)
    {
        string folder;
        try
        {
            folder = Path.GetFullPath(options.ExportSoundsDir!);
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"MergeDrop: cannot write sounds to '{options.ExportSoundsDir}': {e.Message}");
            return 1;
        }
        var data = Path.Combine(Path.GetTempPath(), "mergedrop-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The clips first, on every core: the game then finds its follow-up pieces built.
            var written = SoundExport.WriteClips(folder);
            using var host = new HeadlessHost(new HostOptions { DataPath = data, Seed = options.Seed ?? 1, ConsoleLog = false });
            boot(host, options);
            if (!host.RunUntil(InPlay, 60f))
            {
                Console.Error.WriteLine("MergeDrop: the game never reached the board; no mix recorded.");
                return 1;
            }
            var recorder = host.Recorder;
            recorder.Mixer.ResetMeters();
            recorder.Listening = true;
            host.RunFor(ChainAt);
            new SceneObject("MergeChainStage").AddComponent<MergeChainStage>();
            int frames = (int)(MixSeconds * AudioMixer.OutputRate);
            while (recorder.MixFrames < frames) host.Step();
            var samples = recorder.Mix[..(frames * 2)];

            written.Add(SoundExport.WriteMix(folder, MixName, samples));
            var mix = new AudioClip(MixName, samples.ToArray(), AudioMixer.OutputRate, 2);
            var table = SoundExport.LevelTable(new[] { (MixName, mix, true) })
                        + $"{MixName}: summed peak {Db(recorder.Mixer.PeakBeforeLimit):0.0} dBFS before the limiter, "
                        + $"{Db(recorder.Mixer.PeakOut):0.0} dBFS out\n";
            var tablePath = Path.Combine(folder, SoundExport.TableFile);
            File.WriteAllText(tablePath, table);
            written.Add(tablePath);
            Console.WriteLine(table);
            Console.WriteLine($"Wrote {written.Count} files to {folder}");
            return 0;
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static bool InPlay() =>
        SceneManager.ActiveScene.BuildIndex == GameManager.PlayScene
        && HUDSystem.Instance?.GetTopPopup() is GamePlayPanel or TutorialPanel
        && CharSelector.Instance != null;

    static float Db(float peak) => peak > 1e-6f ? 20f * MathF.Log10(peak) : -120f;
}
