/*
 * Measures how fast the window host can draw a synthetic scene with no frame cap. Run checks its
 * arguments, hands over to xvfb-run when there is no display, creates the host, and then has
 * BuildScene register and load the scene, which needs the host to exist as the current one.
 * Movers, a behaviour inside that scene, keeps sprites and texts changing, so every measured frame
 * has work to do. After one uncounted second, Run times frames one by one, shuts the host down and
 * prints the figures. The exit code is 0 when the target is met, 1 when it is missed and 2 for bad
 * arguments.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using MergeDrop.Engine;
using MergeDrop.Engine.Raylib;

namespace MergeDrop.Bench;

/// <summary>
/// The window host drawing 400 sprites and 60 texts (ten of them changing), uncapped, for a few
/// seconds: frames per second and frame time percentiles. Without a display it re-runs itself
/// under xvfb-run. Target: 60 frames per second under Xvfb's software renderer.
/// Usage: MergeDrop.Bench window --sprites [seconds] [--no-msaa]
/// </summary>
public static class SpriteWindowBench
{
    const int Sprites = 400;
    const int Texts = 60;
    const int ChangingTexts = 10;
    const float TargetFps = 60f;

    public static int Run(string[] args)
    {
        float seconds = 5f;
        bool msaa = true;
        foreach (var arg in args)
        {
            if (arg == "--no-msaa") { msaa = false; continue; }
            // A failed parse and a number of zero or less both end in the usage text, so the loop
            // below runs for a positive time. When several numbers are given, the last one counts.
            if (!float.TryParse(arg, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || seconds <= 0)
            {
                Console.Error.WriteLine("usage: MergeDrop.Bench window --sprites [seconds] [--no-msaa]");
                return 2;
            }
        }
        // The rerun starts the whole program again, so the two words that lead to this bench go
        // back in front; args itself cannot hold them, as the loop above would reject them.
        if (Xvfb.RerunWithoutDisplay(new[] { "window", "--sprites" }.Concat(args).ToArray()) is int code) return code;

        var dataDir = Path.Combine(Path.GetTempPath(), "mergedrop-bench-" + Guid.NewGuid().ToString("N"));
        var options = new HostOptions { DataPath = dataDir, Seed = 7, LogFile = false };
        using var host = new RaylibHost(options, new WindowSettings { VSync = false, Msaa = msaa, Mute = true, Title = "MergeDrop window bench" });
        // Has to come after the host is created, because it loads the scene through
        // EngineHost.Current.
        BuildScene();

        var sw = new Stopwatch();
        // One second of frames is drawn and thrown away, so that first-use costs such as
        // compilation and texture uploads stay out of the percentiles.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < 1.0) host.RunOneFrame();

        // Room for 4096 frames up front: growing the list would otherwise count towards the bytes
        // allocated per frame.
        var times = new List<double>(4096);
        double frameMs = 0, presentMs = 0;
        // Counts what this thread allocates, the one that runs the frames; work on other threads
        // does not show here.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int gcBefore = GC.CollectionCount(0);
        var total = Stopwatch.StartNew();
        while (total.Elapsed.TotalSeconds < seconds)
        {
            sw.Restart();
            host.RunOneFrame();
            times.Add(sw.Elapsed.TotalMilliseconds);
            frameMs += host.LastFrameMilliseconds;
            presentMs += host.LastPresentMilliseconds;
        }
        // The last frame may end after the requested time, so the rate is worked out from the time
        // really spent.
        double elapsed = total.Elapsed.TotalSeconds;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int gcs = GC.CollectionCount(0) - gcBefore;
        // Read while the host is still alive; these are the counts of the last frame drawn.
        int drawnWorld = host.WindowRenderer.LastWorldCount, drawnUi = host.WindowRenderer.LastCanvasItemCount;
        // Closed before its data folder is deleted. The using declaration disposes the host again
        // on return, so Dispose has to tolerate a second call.
        host.Dispose();
        try { Directory.Delete(dataDir, true); } catch (IOException) { }

        // P and the maximum below both read by position and need ascending order.
        times.Sort();
        double fps = times.Count / elapsed;
        // Nearest-rank percentile: with 250 frames, p99 is Ceiling(247.5) - 1 = index 247, leaving
        // two slower frames above it. The clamp keeps q = 0 and q = 1 inside the list.
        double P(double q) => times[Math.Clamp((int)Math.Ceiling(q * times.Count) - 1, 0, times.Count - 1)];
        Console.WriteLine($"Window bench: {Sprites} sprites + {Texts} texts ({ChangingTexts} changing), 540x960, {(msaa ? "MSAA 4x" : "no MSAA")}, uncapped, {elapsed:0.0} s");
        Console.WriteLine($"  drawn per frame: {drawnWorld} world renderers, {drawnUi} canvas items");
        Console.WriteLine($"  frames        {times.Count,10}");
        Console.WriteLine($"  fps           {fps,10:0.0}   (target {TargetFps:0})");
        Console.WriteLine($"  frame p50     {P(0.50),10:0.00} ms");
        Console.WriteLine($"  frame p99     {P(0.99),10:0.00} ms");
        Console.WriteLine($"  frame max     {times[^1],10:0.00} ms");
        Console.WriteLine($"  engine frame  {frameMs / times.Count,10:0.00} ms mean (update, layout, draw calls)");
        Console.WriteLine($"  present       {presentMs / times.Count,10:0.00} ms mean (rasterising, swap)");
        Console.WriteLine($"  allocated     {allocated / (double)times.Count,10:0} B/frame ({gcs} gen0 collections)");
        return fps >= TargetFps ? 0 : 1;
    }

    static int Fail(string why)
    {
        Console.Error.WriteLine($"window bench: {why}");
        return 1;
    }

    static void BuildScene()
    {
        SceneManager.Register(0, "WindowBench", _ =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera" };
            var camera = cam.AddComponent<Camera>();
            camera.OrthographicSize = 5f;
            // A fixed seed gives the same positions, sizes and colours in every run, so that
            // results can be compared.
            var rng = new System.Random(3);
            var sprites = new Sprite[4];
            // Textures of 64, 128, 256 and 512 pixels, with pixels per unit growing in step: 64 /
            // 102.4 and 512 / 819.2 both give a disc 0.625 units wide. The texture size varies,
            // the size on screen does not.
            for (int i = 0; i < sprites.Length; i++) sprites[i] = new Sprite("Disc" + i, Disc(64 << i), pixelsPerUnit: (64 << i) * 1.6f);
            var mover = new SceneObject("Movers").AddComponent<Movers>();
            for (int i = 0; i < Sprites; i++)
            {
                var so = new SceneObject("Sprite" + i);
                so.Transform.Position = new Vector3((float)(rng.NextDouble() * 5.6 - 2.8), (float)(rng.NextDouble() * 10 - 5), 0);
                so.Transform.LocalScale = new Vector3(0.3f + (float)rng.NextDouble() * 0.9f);
                var sr = so.AddComponent<SpriteRenderer>();
                sr.Sprite = sprites[i % sprites.Length];
                sr.Color = new Color((float)rng.NextDouble(), (float)rng.NextDouble(), (float)rng.NextDouble(), 0.9f);
                // Seven layers against four textures: layer 0 holds sprites 0, 7, 14, 21 and so
                // on, which use discs 0, 3, 2, 1. Each layer therefore mixes all the textures
                // instead of drawing one at a time.
                sr.SortingOrder = i % 7;
                mover.Items.Add(so.Transform);
            }

            var canvasObject = SceneObject.CreateUI("Canvas");
            canvasObject.AddComponent<Canvas>();
            var scaler = canvasObject.AddComponent<CanvasScaler>();
            scaler.UIScaleMode = UIScaleMode.ScaleWithScreenSize;
            scaler.ReferenceResolution = new Vector2(1080, 1920);
            for (int i = 0; i < Texts; i++)
            {
                var t = SceneObject.CreateUI("Text" + i, canvasObject.Transform).AddComponent<Text>();
                // Three columns at -340, 0 and 340, and twenty rows from y = 900 down to 900 - 19
                // * 92 = -848, which fits the 1920-unit reference height around its centre.
                t.RectTransform.Anchor(new Vector2(0.5f, 0.5f), new Vector2((i % 3 - 1) * 340, 900 - (i / 3) * 92), new Vector2(330, 90));
                t.FontSize = 28 + (i % 4) * 8;
                t.Alignment = TextAnchor.MiddleCenter;
                t.Value = i < ChangingTexts ? "0" : "Level " + i;
                if (i % 5 == 0) t.SceneObject.AddComponent<Outline>();
                if (i < ChangingTexts) mover.Counters.Add(t);
            }
        });
        EngineHost.Current!.LoadScene(0);
    }

    /// <summary>
    /// Draws a white disc with a soft edge; white lets the sprite's own colour tint it. Alpha falls
    /// from 1 to 0 across one pixel around the radius: at size 64 the radius is 31, so a pixel is
    /// solid up to 30.5 from the centre and clear from 31.5.
    /// </summary>
    static Texture2D Disc(int size)
    {
        var tex = new Texture2D("Disc", size, size);
        float r = size / 2f - 1f, c = size / 2f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - c, dy = y + 0.5f - c;
                int i = (y * size + x) * 4;
                tex.Pixels[i] = tex.Pixels[i + 1] = tex.Pixels[i + 2] = 255;
                tex.Pixels[i + 3] = (byte)(Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f) * 255);
            }
        return tex;
    }

    /// <summary>Moves every sprite a little each frame and changes a few texts every tenth frame.</summary>
    sealed class Movers : Behaviour
    {
        public readonly List<Transform> Items = new();
        public readonly List<Text> Counters = new();
        /// <summary>
        /// Made once, so that changing a text allocates no string of its own and the bytes per
        /// frame stay those of the engine.
        /// </summary>
        static readonly string[] numbers = BuildNumbers();
        int frame;

        static string[] BuildNumbers()
        {
            var n = new string[1000];
            for (int i = 0; i < n.Length; i++) n[i] = (i * 37).ToString(CultureInfo.InvariantCulture);
            return n;
        }

        protected internal override void Update()
        {
            frame++;
            float t = Time.UnscaledTime;
            for (int i = 0; i < Items.Count; i++)
            {
                var tr = Items[i];
                tr.LocalRotation = t * 40f + i;
                // p is a copy of the position, so the change takes effect only when it is assigned
                // back below.
                var p = tr.LocalPosition;
                p.Y += MathF.Sin(t * 2f + i) * 0.01f;
                tr.LocalPosition = p;
            }
            if (frame % 10 != 0) return;
            // Each counter reads one entry further on than the one before: at frame 20 the first
            // shows numbers[2], "74", and the second "111". The remainder wraps the index after
            // 1000 entries.
            for (int i = 0; i < Counters.Count; i++) Counters[i].Value = numbers[(frame / 10 + i) % numbers.Length];
        }
    }
}
