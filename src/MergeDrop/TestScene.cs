namespace MergeDrop;

/// <summary>
/// The end-to-end tests' scene (--test-scene): a red disc sprite in the world, a green disc filled
/// three quarters (radial, from the bottom, clockwise), an outlined text, and a blue button that
/// turns orange, says "Done", beeps and starts a looping hum when clicked. Along the bottom, a
/// yellow bar clipped by a rectangular mask and a white box in a half-transparent canvas group. Its state is in the
/// dump's "testScene" section.
/// With the default 540x960 window the elements stand at fixed pixels the tests know.
/// </summary>
internal static class TestScene
{
    public static readonly Color Background = new(0.1f, 0.12f, 0.2f);
    public static readonly Color ButtonBefore = new(0.2f, 0.45f, 0.9f);
    public static readonly Color ButtonAfter = new(0.95f, 0.6f, 0.1f);

    public static void Boot(EngineHost host, LaunchOptions options)
    {
        SceneManager.Register(0, "Test", Build);
        host.LoadScene(0);
    }

    static void Build(Scene scene)
    {
        SceneKit.MainCamera(Background);
        var disc = GeneratedTextures.Disc(256);
        var discSprite = new Sprite("Disc", disc, pixelsPerUnit: 128f);

        var sprite = new SceneObject("RedDisc");
        sprite.Transform.Position = new Vector3(-1.25f, 2.5f, 0);
        var sr = sprite.AddComponent<SpriteRenderer>();
        sr.Sprite = discSprite;
        sr.Color = new Color(0.9f, 0.2f, 0.2f);

        var canvas = SceneKit.Canvas("TestCanvas");
        var fill = SceneKit.Box("GreenFill", canvas.Transform, new Vector2(270, 480), new Vector2(384, 384)).AddComponent<Image>();
        fill.Sprite = discSprite;
        fill.Color = new Color(0.2f, 0.8f, 0.3f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 0;
        fill.FillClockwise = true;
        fill.FillAmount = 0.75f;
        fill.RaycastTarget = false;

        var title = SceneKit.Label("Title", canvas.Transform, "Merge 123", 96, Color.White, Vector2.Zero, new Vector2(1000, 160));
        var outline = title.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0, 0, 0, 0.8f);
        outline.EffectDistance = new Vector2(3, -3);

        var mask = SceneKit.Box("Mask", canvas.Transform, new Vector2(-270, -800), new Vector2(300, 160));
        mask.AddComponent<RectMask2D>();
        var bar = SceneKit.Box("YellowBar", mask.Transform, Vector2.Zero, new Vector2(600, 100)).AddComponent<Image>();
        bar.Color = new Color(0.95f, 0.85f, 0.1f);
        bar.RaycastTarget = false;

        var group = SceneKit.Box("HalfGroup", canvas.Transform, new Vector2(270, -800), new Vector2(300, 160));
        group.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var white = SceneKit.Box("WhiteBox", group.Transform, Vector2.Zero, new Vector2(300, 160)).AddComponent<Image>();
        white.RaycastTarget = false;

        var box = GeneratedTextures.RoundedBox(64, 24);
        var button = SceneKit.Button("TestButton", canvas.Transform, box, ButtonBefore, "Press", new Vector2(0, -500), new Vector2(600, 200));
        var image = button.GetComponent<Image>()!;
        var label = button.GetComponentInChildren<Text>()!;
        var sound = new SceneObject("Sound").AddComponent<AudioSource>();
        sound.Clip = Tone("Hum", 220f, 1f, 0.2f, fade: false);
        sound.Loop = true;
        var beep = Tone("Beep", 880f, 0.15f, 0.5f, fade: true);
        int clicks = 0;
        button.OnClick.AddListener(() =>
        {
            clicks++;
            image.Color = ButtonAfter;
            label.Value = "Done";
            sound.PlayOneShot(beep);
            if (!sound.IsPlaying) sound.Play();
            Debug.Log("Test button clicked.");
        });
        DumpSections.Add("testScene", () => new Dictionary<string, object>
        {
            ["clicks"] = clicks,
            ["buttonColor"] = image.Color.ToHex(),
            ["buttonLabel"] = label.Value,
            ["humPlaying"] = sound.IsPlaying,
        });
    }

    /// <summary>A sine tone; a looping one has a whole number of cycles so it loops without a click.</summary>
    static AudioClip Tone(string name, float hz, float seconds, float volume, bool fade)
    {
        const int rate = 44100;
        int n = (int)(rate * seconds);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            float env = fade ? 1f - i / (float)n : 1f;
            samples[i] = MathF.Sin(MathF.Tau * hz * i / rate) * volume * env;
        }
        return new AudioClip(name, samples, rate);
    }
}
