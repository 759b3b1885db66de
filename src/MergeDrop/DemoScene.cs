/*
 * Builds one scene in code and starts it: coloured discs on a ring, a dashed vertical line, a
 * title, a hint and a button. Boot registers Build as scene 0 and loads that index, and Build
 * assembles the pieces with SceneKit and GeneratedTextures. Two small behaviours then animate it
 * each frame: Orbit turns the parent of the discs, and ScrollDashes slides the line's texture. The
 * button's listener captures the Orbit, so a click changes both the direction and the hint.
 */
namespace MergeDrop;

/// <summary>A small scene that stands in for the game: discs circling, a dashed line, a title and a button.</summary>
internal static class DemoScene
{
    public static void Boot(EngineHost host, LaunchOptions options)
    {
        SceneManager.Register(0, "Demo", Build);
        host.LoadScene(0);
    }

    static void Build(Scene scene)
    {
        SceneKit.MainCamera(new Color(0.13f, 0.16f, 0.26f));
        // At 256 pixels per unit the 256-pixel texture is one unit wide, so the scales below read
        // as sizes: 0.6 for the first disc, 1.2 for the sixth.
        var disc = new Sprite("Disc", GeneratedTextures.Disc(256), pixelsPerUnit: 256f);
        var colors = new[] { Color.Hex("#F25C54"), Color.Hex("#F7B267"), Color.Hex("#F4E285"), Color.Hex("#8CD867"), Color.Hex("#4CB5F5"), Color.Hex("#B084F5") };
        var centre = new SceneObject("Orbit").AddComponent<Orbit>();
        for (int i = 0; i < colors.Length; i++)
        {
            var so = new SceneObject("Disc" + i, centre.Transform);
            // Divides the full circle by the number of colours: with six, disc 1 sits at 60
            // degrees, about (0.8, 1.39).
            float a = i * MathF.Tau / colors.Length;
            so.Transform.LocalPosition = new Vector3(MathF.Cos(a) * 1.6f, MathF.Sin(a) * 1.6f, 0);
            so.Transform.LocalScale = new Vector3(0.6f + 0.12f * i);
            var sr = so.AddComponent<SpriteRenderer>();
            sr.Sprite = disc;
            sr.Color = colors[i];
            sr.SortingOrder = i;
        }

        // Eight RGBA texels in a row, four opaque white and four fully transparent: one dash and
        // one gap.
        var dash = new Texture2D("Dash", 8, 1, new byte[] { 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 });
        var lineObject = new SceneObject("AimLine");
        var line = lineObject.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.SetPosition(0, new Vector3(0, 3.6f, 0));
        line.SetPosition(1, new Vector3(0, -3.2f, 0));
        line.Width = 0.06f;
        line.Material = new Material("Dashes") { MainTexture = dash, MainTextureScale = new Vector2(3, 1) };
        line.Color = new Color(1, 1, 1, 0.6f);
        lineObject.AddComponent<ScrollDashes>();

        var canvas = SceneKit.Canvas("DemoCanvas");
        SceneKit.Label("Title", canvas.Transform, "MergeDrop", 120, Color.White, new Vector2(0, 760), new Vector2(1000, 180))
            .SceneObject.AddComponent<Outline>().EffectDistance = new Vector2(4, -4);
        var hint = SceneKit.Label("Hint", canvas.Transform, "The game is on its way.", 48, new Color(1, 1, 1, 0.7f), new Vector2(0, 620), new Vector2(1000, 80));
        var button = SceneKit.Button("SpinButton", canvas.Transform, GeneratedTextures.RoundedBox(64, 24), Color.Hex("#4CB5F5"), "Reverse", new Vector2(0, -760), new Vector2(520, 170));
        button.OnClick.AddListener(() =>
        {
            centre.Speed = -centre.Speed;
            // Reads the speed after the flip, so the first click (30 to -30) shows the second
            // text.
            hint.Value = centre.Speed > 0 ? "The game is on its way." : "<color=#F7B267>And back again.</color>";
        });
    }

    sealed class Orbit : Behaviour
    {
        public float Speed = 30f;

        protected override void Update() => Transform.LocalRotation += Speed * Time.DeltaTime;
    }

    sealed class ScrollDashes : Behaviour
    {
        protected override void Update()
        {
            // Needs a LineRenderer with its material already set on the same object, as Build
            // arranges.
            var m = GetComponent<LineRenderer>()!.Material!;
            m.MainTextureOffset = new Vector2(m.MainTextureOffset.X - Time.DeltaTime * 2f, 0);
        }
    }
}
