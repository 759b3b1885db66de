/*
 * Drives the combo system and the floating text spawner directly in a running round and inspects
 * the labels that are active in the scene. StartThrow opens a chain and RegisterMerge adds to it,
 * so the tests can build chains without waiting for pieces to fall, except where a real merge is
 * needed for its points label. Positions are compared on screen, and the frames are stepped to
 * watch movement, fading and pooling.
 */
using MergeDrop.Game.Tests.Board;

namespace MergeDrop.Game.Tests.Feedback;

/// <summary>The points and combo labels of merges: readable, in one place per chain, clear of the top bar and the boosts.</summary>
public class FloatingLabelTests
{
    static MergeComboSystem Combo => MergeComboSystem.Instance!;

    /// <summary>
    /// Labels given back to the pool are inactive and drop out here. An empty prefix matches
    /// whatever label is showing.
    /// </summary>
    static List<FloatingText> Showing(string prefix) =>
        SceneObject.FindAll<FloatingText>().Where(l => l.SceneObject.ActiveInHierarchy && l.text!.Value.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    static Rect RectOf(FloatingText label) => label.text!.RectTransform.WorldRect;

    [Fact]
    public void A_chain_shows_one_combo_label_that_takes_each_new_count_and_the_next_drop_gets_its_own()
    {
        using var game = BoardKit.AtPlay();
        Combo.StartThrow();
        Combo.RegisterMerge(new Vector3(-1.5f, -2, 0));
        Combo.RegisterMerge(new Vector3(-1.5f, -2, 0));
        game.Host.Step(10);
        var first = Assert.Single(Showing("Combo x"));
        Combo.RegisterMerge(new Vector3(1f, -3, 0));
        game.Host.Step(10);
        Combo.RegisterMerge(new Vector3(0.5f, -3.5f, 0));

        var label = Assert.Single(Showing("Combo x"));
        Assert.Same(first, label);
        Assert.Equal("Combo x4", label.text!.Value);
        Assert.Equal(FloatingText.ColorOf(FloatingTextType.X4), label.text.Color);
        // The label has moved to the place of the latest merge, x 0.5, instead of staying where
        // the chain began.
        Assert.Equal(BoardKit.ScreenOf(new Vector3(0.5f, -3.5f, 0)).X, label.Transform.Position.X, 1);

        Combo.StartThrow();
        Combo.RegisterMerge(new Vector3(0, -1, 0));
        Combo.RegisterMerge(new Vector3(0, -1, 0));
        // The old chain's label is still on show, so the new chain's own label makes two.
        Assert.Equal(2, Showing("Combo x").Count);
    }

    [Theory]
    [InlineData(-2f, true)]
    [InlineData(-4.9f, false)]
    public void A_combo_label_keeps_clear_of_the_points_of_its_merge_and_a_label_taken_back_is_not_reused(float y, bool below)
    {
        using var game = BoardKit.AtPlay();
        BoardKit.Place(2, -0.2f, y, floating: true);
        BoardKit.Place(2, 0.5f, y, floating: true);
        Combo.StartThrow();
        // This merge, registered by hand midway between the two pieces (-0.2 and 0.5 give 0.15),
        // is the chain's first; the real merge of the pieces then makes it x2.
        Combo.RegisterMerge(new Vector3(0.15f, y, 0));
        Assert.True(game.Host.RunUntil(() => BoardKit.CountPieces(3) == 1, 2f), "no merge");
        var points = Assert.Single(Showing("+"));
        var combo = Assert.Single(Showing("Combo x2"));
        // The centres must lie more than 0.6 of a points label's height apart, so a label 40 high
        // asks for 24. The combo label goes below the points at y -2, but above them near the
        // bottom at -4.9.
        float gap = RectOf(points).Height * 0.6f;
        bool clear = below ? RectOf(combo).Center.Y < RectOf(points).Center.Y - gap : RectOf(combo).Center.Y > RectOf(points).Center.Y + gap;
        Assert.True(clear, $"the combo label at {RectOf(combo)} covers the points at {RectOf(points)}");

        // Once its show is over the label goes back to the pool; the chain's next count takes a fresh one.
        game.Host.RunFor(2.5f);
        Assert.Empty(Showing("Combo x"));
        // No StartThrow has come in between, so the chain is still open and this merge counts as
        // the third.
        Combo.RegisterMerge(new Vector3(0, y, 0));
        Assert.Equal("Combo x3", Assert.Single(Showing("Combo x")).text!.Value);
    }

    [Theory]
    [InlineData(0f, 5.5f)]
    [InlineData(2.9f, 5.9f)]
    [InlineData(-2.9f, -5.6f)]
    public void Labels_stay_inside_the_board_never_over_the_top_bar_or_the_boosts(float x, float y)
    {
        using var game = BoardKit.AtPlay();
        var spawner = FloatingTextSpawner.Instance!;
        spawner.SpawnFromWorld("+66", new Vector3(x, y, 0), Camera.Main, FloatingTextType.Heal, 100, 1);
        Combo.StartThrow();
        Combo.RegisterMerge(new Vector3(x, y, 0));
        Combo.RegisterMerge(new Vector3(x, y, 0));
        // The margins are in canvas units and the label positions in screen pixels; the scale
        // factor turns one into the other. With a factor of 0.5 a margin of 100 would be 50
        // pixels. The checks allow one pixel for rounding.
        float k = spawner.canvas!.ScaleFactor;
        for (int frame = 0; frame < 60; frame++)
        {
            game.Host.Step();
            foreach (var label in Showing(""))
            {
                var p = label.Transform.Position;
                Assert.InRange(p.Y, spawner.bottomMargin * k - 1, Screen.Height - spawner.topMargin * k + 1);
                Assert.InRange(p.X, spawner.sideMargin * k - 1, Screen.Width - spawner.sideMargin * k + 1);
            }
        }
    }

    [Fact]
    public void A_points_label_is_fully_opaque_for_its_first_part_then_fades_and_grows_in_whole_steps()
    {
        using var game = BoardKit.AtPlay();
        FloatingTextSpawner.Instance!.SpawnFromWorld("+10", new Vector3(0, -2, 0), Camera.Main, FloatingTextType.Heal, 100, 1);
        var label = Assert.Single(Showing("+10"));
        var scales = new HashSet<float>();
        for (int frame = 0; frame < 24; frame++)
        {
            game.Host.Step();
            Assert.Equal(1f, label.canvasGroup!.Alpha);
            scales.Add(label.Transform.LocalScale.X);
        }
        foreach (var s in scales)
            Assert.Equal(0f, MathF.Abs(s / FloatingText.ScaleStep - MathF.Round(s / FloatingText.ScaleStep)), 3);
        game.Host.RunFor(0.4f);
        // By now the label is partway through its fade: no longer opaque, not yet gone, and at its
        // full size.
        Assert.InRange(label.canvasGroup!.Alpha, 0.05f, 0.8f);
        Assert.Equal(1.2f, label.Transform.LocalScale.X, 3);
    }
}
