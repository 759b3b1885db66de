using System.Collections;
using System.Diagnostics;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// Draws every picture of the game once, ahead of need (the loading screen), so no frame of play
/// ever waits on a drawing. Pictures already drawn are skipped.
/// </summary>
public static class ArtWarmup
{
    readonly record struct Job(int Theme, int Level, int Pixels, UiSprite Ui);

    /// <summary>Time the last <see cref="DrawAll"/> or <see cref="DrawInSteps"/> took, start to end.</summary>
    public static TimeSpan LastDuration { get; private set; }

    /// <summary>Share of the pictures of the running <see cref="DrawInSteps"/> already drawn, 0 to 1.</summary>
    public static float Progress { get; private set; }

    /// <summary>
    /// Every character at its board size (<paramref name="boardPixels"/> per level, default
    /// <see cref="CharacterArt.DefaultPixels"/>) and at each of <paramref name="iconPixels"/>
    /// (default <see cref="CharacterArt.IconPixels"/>), then every interface sprite.
    /// </summary>
    public static int PictureCount(Func<int, int>? boardPixels = null, int[]? iconPixels = null) => Jobs(boardPixels, iconPixels).Count;

    /// <summary>Draws everything now, spread over the processor's cores; returns the number of pictures in the set.</summary>
    public static int DrawAll(Func<int, int>? boardPixels = null, int[]? iconPixels = null)
    {
        var watch = Stopwatch.StartNew();
        var jobs = Jobs(boardPixels, iconPixels);
        // The font lookup may log; do it here, on the caller's thread, not on a worker.
        _ = ArtFonts.Bold;
        // Interface pictures first (the screens built meanwhile wait for those), then the characters,
        // large ones first so the cores finish together. One core is left to the game thread.
        jobs.Sort((a, b) => a.Theme < 0 != b.Theme < 0 ? (a.Theme < 0 ? -1 : 1) : Cost(b).CompareTo(Cost(a)));
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(jobs, loadBalance: true), parallel, Run);
        LastDuration = watch.Elapsed;
        Progress = 1f;
        return jobs.Count;
    }

    /// <summary>
    /// The same work as a coroutine for a loading screen: draws a few pictures, yields a frame, and
    /// so on, updating <see cref="Progress"/>.
    /// </summary>
    public static IEnumerator DrawInSteps(Func<int, int>? boardPixels = null, int[]? iconPixels = null, int picturesPerStep = 8)
    {
        var watch = Stopwatch.StartNew();
        var jobs = Jobs(boardPixels, iconPixels);
        picturesPerStep = Math.Max(1, picturesPerStep);
        _ = ArtFonts.Bold;
        Progress = 0f;
        for (int i = 0; i < jobs.Count; i += picturesPerStep)
        {
            int end = Math.Min(jobs.Count, i + picturesPerStep);
            Parallel.For(i, end, j => Run(jobs[j]));
            Progress = end / (float)jobs.Count;
            yield return null;
        }
        Progress = 1f;
        LastDuration = watch.Elapsed;
    }

    static List<Job> Jobs(Func<int, int>? boardPixels, int[]? iconPixels)
    {
        boardPixels ??= CharacterArt.DefaultPixels;
        iconPixels ??= new[] { CharacterArt.IconPixels };
        var jobs = new List<Job>();
        var seen = new HashSet<(int, int, int)>();
        for (int theme = 0; theme < CharacterArt.ThemeCount; theme++)
            for (int level = 0; level < CharacterArt.LevelCount; level++)
            {
                if (seen.Add((theme, level, boardPixels(level)))) jobs.Add(new Job(theme, level, boardPixels(level), default));
                foreach (int px in iconPixels)
                    if (seen.Add((theme, level, px))) jobs.Add(new Job(theme, level, px, default));
            }
        foreach (var id in UiArt.All) jobs.Add(new Job(-1, 0, 0, id));
        return jobs;
    }

    static long Cost(Job job)
    {
        if (job.Theme >= 0) return (long)job.Pixels * job.Pixels;
        var format = UiArt.Format(job.Ui);
        return (long)format.Width * format.Height;
    }

    static void Run(Job job)
    {
        if (job.Theme >= 0) CharacterArt.Texture(job.Theme, job.Level, job.Pixels);
        else UiArt.Get(job.Ui);
    }
}
