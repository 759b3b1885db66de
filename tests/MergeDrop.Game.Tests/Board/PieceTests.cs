/*
 * Exercises single pieces in a headless host: a character set up from its data and listed by the
 * tracker, a held character that takes its size from a theme and later shakes, and a falling body
 * that snaps to the floor. Each test opens its own host before it builds any scene object, then
 * moves time on itself with RunFor, Step or RunUntil. The held-character tests share two small
 * builders, one for a theme and one for a held instance of it.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Board;

public class PieceTests
{
    /// <summary>
    /// The first argument is the shake delay, the rest are sizes: Theme(0.5f, 0.5f, 1.25f) waits
    /// 0.5 s and has level 0 at 0.5 and level 1 at 1.25. charIndex equals the place in the list, so
    /// an index can be looked up by position.
    /// </summary>
    static ThemeData Theme(float timeToShake, params float[] sizes)
    {
        var theme = new ThemeData("Tiny") { themeName = "Tiny", timeToShake = timeToShake };
        for (int i = 0; i < sizes.Length; i++) theme.characters.Add(new CharData("Tiny" + i) { charIndex = i, sizeChar = sizes[i], mass = 2 + i });
        return theme;
    }

    /// <summary>
    /// Index and theme are set in the prefab's setup callback, so the instance already carries them
    /// when it first looks up its size.
    /// </summary>
    static SpriteIndex HeldOf(ThemeData theme, int index) =>
        Object.Instantiate<SpriteIndex>(Prefab.Create<SpriteIndex>("Held", s => { s.index = index; s.themeData = theme; }));

    [Fact]
    public void Init_sizes_weighs_and_registers_a_character_and_disabling_unregisters_it()
    {
        using var host = HeadlessHost.ForTest();
        var tracker = SceneKit.Service<CharTracker>("CharTracker", t => t.dontDestroyOnLoad = false);
        var piece = Object.Instantiate<CharInfo>(Prefab.Create<CharInfo>("Piece", c => c.SceneObject.AddComponent<Rigidbody2D>()));
        // Without data a piece reports index -1 and one point; Init replaces both.
        Assert.Equal(-1, piece.CharIndex);
        Assert.Equal(1, piece.Point);
        var data = new CharData("L3") { charIndex = 3, sizeChar = 1.5f, mass = 4f, pointWhenAnnihilated = 10 };
        piece.Init(data);
        Assert.Equal(new Vector3(1.5f), piece.Transform.LocalScale);
        Assert.Equal(4f, piece.GetComponent<Rigidbody2D>()!.Mass, 4);
        Assert.Equal(3, piece.CharIndex);
        Assert.Equal(10, piece.Point);

        var all = tracker.GetAllChars();
        Assert.Same(piece, Assert.Single(all));
        // Emptying the returned list must not empty the tracker, so callers may change what they
        // get.
        all.Clear();
        Assert.Single(tracker.GetAllChars());
        // The object is active already; activating it again must not list it twice.
        piece.SceneObject.SetActive(true);
        Assert.Single(tracker.GetAllChars());
        piece.SceneObject.SetActive(false);
        Assert.Empty(tracker.GetAllChars());
    }

    [Fact]
    public void A_held_character_takes_its_levels_size_and_shakes_after_the_themes_delay()
    {
        using var host = HeadlessHost.ForTest();
        var held = HeldOf(Theme(0.5f, 0.5f, 1.25f), 1);
        Assert.Equal(new Vector3(1.25f), held.Transform.LocalScale);
        // 0.4 s stops short of the 0.5 s delay, and the next 0.2 s passes it.
        host.RunFor(0.4f);
        Assert.Null(held.shakeTween);
        Assert.Equal(Vector3.Zero, held.Transform.LocalPosition);
        host.RunFor(0.2f);
        Assert.NotNull(held.shakeTween);
        host.Step(3);
        Assert.NotEqual(Vector3.Zero, held.Transform.LocalPosition);
        held.SceneObject.SetActive(false);
        Assert.Null(held.shakeTween);
    }

    [Fact]
    public void A_held_index_outside_its_theme_warns_and_never_shakes()
    {
        using var host = HeadlessHost.ForTest();
        // The theme holds indices 0 and 1, so 12 finds no character: the scale stays at one and no
        // shake starts, even long after the 0.1 s delay.
        var held = HeldOf(Theme(0.1f, 0.5f, 0.7f), 12);
        Assert.True(host.Log.Contains("Index 12 out of range for theme Tiny", LogLevel.Warning));
        host.RunFor(1f);
        Assert.Null(held.shakeTween);
        Assert.Equal(Vector3.One, held.Transform.LocalScale);
    }

    [Fact]
    public void Snap_sets_a_falling_body_down_on_its_first_contact_point()
    {
        using var host = HeadlessHost.ForTest();
        var floor = new SceneObject("Floor");
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
        var ball = new SceneObject("Ball");
        ball.Transform.Position = new Vector3(0.3f, 3f, 0);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var snap = ball.AddComponent<SnapSuface>();
        Assert.Same(ball.GetComponent<Rigidbody2D>(), snap.rb);
        Assert.True(host.RunUntil(() => snap.snapped, 3f));
        // The floor is 1 high around y = 0, so its top is at 0.5; the ball's radius of 0.5 puts
        // its centre at 1.0, compared to one decimal.
        Assert.Equal(0.5f + 0.5f, ball.Transform.Position.Y, 1);
        Assert.Equal(0f, ball.Transform.Position.Z);
    }
}
