using Stopwatch = System.Diagnostics.Stopwatch;

namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Every sound of the game, synthesised by code: the effects, one voice per character level, the
/// layers that grow with a merge, and the background music. Each clip is built once, on first request or by a warm-up, and then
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

    /// <summary>
    /// Pieces that take turns with the background music, each with its own tune and arrangement over
    /// the same form. They are not part of the warm-up: the background music's render sets their memory
    /// aside and starts building them, one at a time on one low-priority thread, while the first piece plays.
    /// </summary>
    public static IReadOnlyList<string> FollowUpIds { get; } = new[] { BackGround + "2", BackGround + "3" };

    /// <summary>Where each section of the background music begins, in seconds: the places a run may open at.</summary>
    public static float[] MusicOpenings()
    {
        var starts = new float[MusicScore.Sections];
        for (int s = 0; s < starts.Length; s++) starts[s] = s * MusicScore.BarsPerSection * MusicScore.BarSamples / (float)SignalMath.SampleRate;
        return starts;
    }

    static readonly (ulong Seed, int Variant)[] followUpScores = { (11, 1), (19, 2) };
    static readonly AudioClip?[] followUps = new AudioClip?[followUpScores.Length];
    static Thread? followUpBuilder;

    // Set aside by the background music's render, in the warm-up before play: the follow-ups' scores
    // and samples, and the working memory the background music rendered in. Made during play instead,
    // their hundreds of megabytes would bring on collections that stop the game thread.
    static MusicScore[]? followUpScoresComposed;
    static readonly float[]?[] followUpSamples = new float[]?[followUpScores.Length];
    static MusicRenderer.Memory? musicMemory;

    /// <summary>The merge layers, by tier of the level made and step of the chain.</summary>
    public static IReadOnlyList<string> RiseIds { get; } = ListRiseIds();

    /// <summary>Effects, then level voices, then merge layers, then music.</summary>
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

    /// <summary>The layer over a merge that made <paramref name="level"/> as merge number <paramref name="combo"/> of its drop.</summary>
    public static AudioClip RiseClip(int level, int combo) =>
        clips[RiseIds[RiseSynth.TierOf(level) * RiseSynth.Steps + Math.Clamp(combo - 1, 0, RiseSynth.Steps - 1)]].Value;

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

    /// <summary>The follow-up piece <paramref name="index"/> once it is built; until then null, and the building starts.</summary>
    public static AudioClip? FollowUp(int index)
    {
        if (index < 0 || index >= followUps.Length) return null;
        var ready = Volatile.Read(ref followUps[index]);
        if (ready != null) return ready;
        StartFollowUps();
        return null;
    }

    static void StartFollowUps()
    {
        lock (warmupGate)
        {
            if (followUpBuilder != null) return;
            followUpBuilder = new Thread(BuildFollowUps) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Music" };
            followUpBuilder.Start();
        }
    }

    /// <summary>
    /// The follow-up piece <paramref name="index"/>, built now on every core when it is not built yet
    /// (the slow background builder then finds it done and skips it).
    /// </summary>
    internal static AudioClip FollowUpNow(int index)
    {
        var ready = Volatile.Read(ref followUps[index]);
        if (ready != null) return ready;
        Interlocked.CompareExchange(ref followUps[index], RenderFollowUp(index), null);
        return followUps[index]!;
    }

    static void BuildFollowUps()
    {
        var memory = Interlocked.Exchange(ref musicMemory, null);
        var scores = Volatile.Read(ref followUpScoresComposed);
        for (int i = 0; i < followUps.Length; i++)
        {
            var samples = Interlocked.Exchange(ref followUpSamples[i], null);
            if (Volatile.Read(ref followUps[i]) != null) continue;
            var score = scores?[i] ?? ComposeFollowUp(i);
            Interlocked.CompareExchange(ref followUps[i], MusicRenderer.Render(FollowUpIds[i], score, 1, memory, samples), null);
        }
    }

    static MusicScore ComposeFollowUp(int index) => MusicScore.Compose(followUpScores[index].Seed, followUpScores[index].Variant);

    static AudioClip RenderFollowUp(int index) => MusicRenderer.Render(FollowUpIds[index], ComposeFollowUp(index));

    /// <summary>The background music, in working memory large enough for the follow-ups, which is then kept for them with their samples.</summary>
    static AudioClip RenderBackGroundAndSetFollowUpsAside()
    {
        var score = MusicScore.Compose(MusicSeed);
        var scores = new MusicScore[followUpScores.Length];
        int working = MusicRenderer.WorkingSamples(score);
        for (int i = 0; i < scores.Length; i++)
        {
            scores[i] = ComposeFollowUp(i);
            working = Math.Max(working, MusicRenderer.WorkingSamples(scores[i]));
            followUpSamples[i] = new float[scores[i].LengthSamples * 2];
        }
        var memory = new MusicRenderer.Memory(working);
        var clip = MusicRenderer.Render(BackGround, score, memory: memory);
        Volatile.Write(ref followUpScoresComposed, scores);
        Volatile.Write(ref musicMemory, memory);
        StartFollowUps();
        return clip;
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
        for (int i = 0; i < FollowUpIds.Count; i++)
            if (id == FollowUpIds[i]) return RenderFollowUp(i);
        for (int level = 0; level < LevelCount; level++)
            if (id == VoiceSynth.IdOf(level)) return VoiceSynth.Build(level);
        for (int tier = 0; tier < RiseSynth.Tiers; tier++)
            for (int step = 0; step < RiseSynth.Steps; step++)
                if (id == RiseSynth.IdOf(tier, step)) return RiseSynth.Build(tier, step);
        return null;
    }

    /// <summary>Writes every clip as "{id}.wav" into <paramref name="folder"/>, the follow-up pieces with <paramref name="followUps"/>; returns the paths written.</summary>
    internal static List<string> ExportWav(string folder, bool followUps = false)
    {
        Directory.CreateDirectory(folder);
        var paths = new List<string>();
        foreach (var id in AllIds)
        {
            var path = Path.Combine(folder, id + ".wav");
            WavWriter.Write(clips[id].Value, path);
            paths.Add(path);
        }
        for (int i = 0; followUps && i < FollowUpIds.Count; i++)
        {
            var path = Path.Combine(folder, FollowUpIds[i] + ".wav");
            WavWriter.Write(FollowUpNow(i), path);
            paths.Add(path);
        }
        return paths;
    }

    static string[] ListAllIds()
    {
        var ids = new List<string>(EffectIds);
        for (int level = 0; level < LevelCount; level++) ids.Add(VoiceSynth.IdOf(level));
        ids.AddRange(ListRiseIds());
        ids.AddRange(MusicIds);
        return ids.ToArray();
    }

    static string[] ListRiseIds()
    {
        var ids = new List<string>();
        for (int tier = 0; tier < RiseSynth.Tiers; tier++)
            for (int step = 0; step < RiseSynth.Steps; step++) ids.Add(RiseSynth.IdOf(tier, step));
        return ids.ToArray();
    }

    static Dictionary<string, Lazy<AudioClip>> CreateSlots()
    {
        var slots = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (var id in ListAllIds())
        {
            string key = id;
            Func<AudioClip> make = key == BackGround ? RenderBackGroundAndSetFollowUpsAside : () => Create(key)!;
            slots[key] = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
        }
        return slots;
    }
}
