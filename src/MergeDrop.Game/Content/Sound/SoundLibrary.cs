using Stopwatch = System.Diagnostics.Stopwatch;

namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Every sound of the game, synthesised by code: the effects, one voice per character level and
/// the background music. Each clip is built once, on first request or by a warm-up, and then
/// shared for the life of the process (clips are content, not scene state, so host resets keep them).
/// Building is thread-safe: a request for a clip that a background warm-up is still building
/// waits for that build instead of starting another.
/// </summary>
public static class SoundLibrary
{
    public const string BackGround = "BackGround";

    /// <summary>Number of character levels that have a voice ("Level0" .. "Level10").</summary>
    public const int LevelCount = VoiceSynth.LevelCount;

    /// <summary>Seed of the background melody; change it to hear another tune over the same form.</summary>
    public const ulong MusicSeed = 7;

    public static IReadOnlyList<string> EffectIds { get; } = new[] { "Click", "Merge", "MergeCombo", "Drop", "GemDouble" };

    public static IReadOnlyList<string> MusicIds { get; } = new[] { BackGround };

    /// <summary>Effects, then level voices, then music.</summary>
    public static IReadOnlyList<string> AllIds { get; } = ListAllIds();

    static readonly Dictionary<string, Lazy<AudioClip>> clips = CreateSlots();
    static readonly object warmupGate = new();
    static Task? warmup;

    /// <summary>True once every clip has been built.</summary>
    public static bool IsReady
    {
        get
        {
            foreach (var slot in clips.Values)
                if (!slot.IsValueCreated) return false;
            return true;
        }
    }

    /// <summary>An effect, a level voice or a music clip by id; null (and a warning) for an unknown id.</summary>
    public static AudioClip? Get(string id)
    {
        if (id != null && clips.TryGetValue(id, out var slot)) return slot.Value;
        Debug.LogWarning($"SoundLibrary: unknown sound id \"{id}\"");
        return null;
    }

    /// <summary>The voice of a character level; levels outside 0..10 get the nearest one, with a warning.</summary>
    public static AudioClip LevelClip(int level)
    {
        if (level < 0 || level >= LevelCount)
        {
            Debug.LogWarning($"SoundLibrary: no voice for level {level}, using the nearest level");
            level = Math.Clamp(level, 0, LevelCount - 1);
        }
        return clips[VoiceSynth.IdOf(level)].Value;
    }

    /// <summary>The id (and clip name) of a level's voice.</summary>
    public static string LevelId(int level) => VoiceSynth.IdOf(Math.Clamp(level, 0, LevelCount - 1));

    /// <summary>A music clip by id; null (and a warning) for an id that is not music.</summary>
    public static AudioClip? Music(string id)
    {
        foreach (var musicId in MusicIds)
            if (musicId == id) return clips[id].Value;
        Debug.LogWarning($"SoundLibrary: unknown music id \"{id}\"");
        return null;
    }

    /// <summary>
    /// Builds every clip now, in parallel (the effects alongside the music, whose bars render on all
    /// cores), and logs how long it took. Returns at once when everything is already built.
    /// </summary>
    public static void Warmup()
    {
        if (IsReady) return;
        var watch = Stopwatch.StartNew();
        BuildAll();
        Debug.Log($"SoundLibrary: {clips.Count} clips synthesised in {watch.ElapsedMilliseconds} ms");
    }

    /// <summary>
    /// Starts building every clip on a background task and returns it (a completed task when all
    /// is built already); later calls return the same task. Clips requested before it finishes are
    /// waited for, never built twice. Logs nothing: the log belongs to the game thread.
    /// </summary>
    public static Task WarmupAsync()
    {
        lock (warmupGate)
        {
            if (warmup == null && IsReady) return Task.CompletedTask;
            return warmup ??= Task.Run(BuildAll);
        }
    }

    static void BuildAll()
    {
        Parallel.Invoke(
            () => _ = clips[BackGround].Value,
            () => Parallel.For(0, AllIds.Count, i =>
            {
                if (AllIds[i] != BackGround) _ = clips[AllIds[i]].Value;
            }));
    }

    /// <summary>Synthesises a fresh copy of a clip, bypassing the cache; null for an unknown id.</summary>
    internal static AudioClip? Create(string id)
    {
        switch (id)
        {
            case "Click": return EffectSynth.Click();
            case "Merge": return EffectSynth.Merge();
            case "MergeCombo": return EffectSynth.MergeCombo();
            case "Drop": return EffectSynth.Drop();
            case "GemDouble": return EffectSynth.GemDouble();
            case BackGround: return MusicRenderer.Render(BackGround, MusicScore.Compose(MusicSeed));
        }
        for (int level = 0; level < LevelCount; level++)
            if (id == VoiceSynth.IdOf(level)) return VoiceSynth.Build(level);
        return null;
    }

    /// <summary>Writes every clip as "{id}.wav" into <paramref name="folder"/>; returns the paths written.</summary>
    internal static List<string> ExportWav(string folder)
    {
        Directory.CreateDirectory(folder);
        var paths = new List<string>();
        foreach (var id in AllIds)
        {
            var path = Path.Combine(folder, id + ".wav");
            WavWriter.Write(clips[id].Value, path);
            paths.Add(path);
        }
        return paths;
    }

    static string[] ListAllIds()
    {
        var ids = new List<string>(EffectIds);
        for (int level = 0; level < LevelCount; level++) ids.Add(VoiceSynth.IdOf(level));
        ids.AddRange(MusicIds);
        return ids.ToArray();
    }

    static Dictionary<string, Lazy<AudioClip>> CreateSlots()
    {
        var slots = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (var id in ListAllIds())
        {
            string key = id;
            slots[key] = new Lazy<AudioClip>(() => Create(key)!, LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return slots;
    }
}
