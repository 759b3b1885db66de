/*
 * Checks where layout groups, layout elements and size fitters put children, and when a layout
 * pass runs. Each test adds a group to a 400 × 300 panel, or to a rectangle inside it, adds
 * children, and steps the host so that the pending layout is carried out before positions are
 * read. World coordinates grow upwards, so a child hanging from the panel's top edge at 400 has
 * its y at 400 minus the offset and its own height.
 */
namespace MergeDrop.Engine.Tests.UI;

public class LayoutGroupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// canvas is created.
    /// </summary>
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);
    readonly RectTransform panel;

    public LayoutGroupTests()
    {
        var canvas = UITestScene.PixelCanvas();
        // A 400 × 300 panel with its bottom left corner at (100, 100).
        panel = UIBuilder.CreateRect("panel", canvas.Transform).Anchor(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 300));
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives the child a size but no position, since placing it is the group's job. Tests that let
    /// the group control an axis expect that size to be overridden.
    /// </summary>
    RectTransform Child(string name, float w, float h)
    {
        var rt = UIBuilder.CreateRect(name, panel);
        rt.SizeDelta = new Vector2(w, h);
        return rt;
    }

    [Fact]
    public void Horizontal_group_places_children_left_to_right_with_padding_and_spacing()
    {
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // The offsets are left, right, top, bottom. The first child starts at x = 100 + 10 and its
        // bottom is at 400 - 20 - 40 = 340; the second starts at 110 + 50 + 5 = 165.
        group.Padding = new RectOffset(10, 10, 20, 20);
        group.Spacing = 5;
        var a = Child("a", 50, 40);
        var b = Child("b", 60, 40);
        host.Step();
        // Top left of the panel is (100, 400); children hang from the top inside the padding.
        UITestScene.AssertNear(new Rect(110, 340, 50, 40), a.WorldRect);
        UITestScene.AssertNear(new Rect(165, 340, 60, 40), b.WorldRect);
    }

    [Fact]
    public void Vertical_group_with_controlled_width_and_middle_alignment_centres_the_column()
    {
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildForceExpandWidth = true;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Spacing = 10;
        var a = Child("a", 50, 40);
        var b = Child("b", 50, 60);
        host.Step();
        // Column height 110 centred in 300: top at 400 - 95.
        UITestScene.AssertNear(new Rect(100, 265, 400, 40), a.WorldRect);
        // The first child ends at 265, so after the spacing of 10 the second spans 255 down to
        // 195. Both take the full panel width of 400 instead of their own 50.
        UITestScene.AssertNear(new Rect(100, 195, 400, 60), b.WorldRect);
    }

    [Fact]
    public void Controlled_sizes_share_the_surplus_by_flexible_size()
    {
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildControlWidth = true;
        var a = Child("a", 0, 10);
        var b = Child("b", 0, 10);
        var ea = a.SceneObject.AddComponent<LayoutElement>();
        // The preferred widths use 200 of the 400 units. The surplus of 200 is split 1 to 3, which
        // adds 50 to the first child and 150 to the second.
        ea.PreferredWidth = 100;
        ea.FlexibleWidth = 1;
        var eb = b.SceneObject.AddComponent<LayoutElement>();
        eb.PreferredWidth = 100;
        eb.FlexibleWidth = 3;
        host.Step();
        Assert.Equal(150f, a.Size.X, 3);
        Assert.Equal(250f, b.Size.X, 3);
    }

    [Fact]
    public void Inactive_and_ignoring_children_take_no_place_and_showing_one_relays_out()
    {
        panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var a = Child("a", 50, 40);
        var hidden = Child("hidden", 50, 40);
        var free = Child("free", 50, 40);
        var c = Child("c", 50, 40);
        hidden.SceneObject.SetActive(false);
        // This child stays active but opts out of the group, so c must follow a directly at 100 +
        // 50.
        free.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        host.Step();
        Assert.Equal(100f, a.WorldRect.X, 3);
        Assert.Equal(150f, c.WorldRect.X, 3);

        // Activating the child has to mark the group for layout by itself; nothing else changes
        // before the next step. It takes its sibling place between a and c and pushes c on by 50.
        hidden.SceneObject.SetActive(true);
        host.Step();
        Assert.Equal(150f, hidden.WorldRect.X, 3);
        Assert.Equal(200f, c.WorldRect.X, 3);
    }

    [Fact]
    public void Reordering_siblings_relays_out()
    {
        panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var a = Child("a", 50, 40);
        var b = Child("b", 50, 40);
        host.Step();
        // Children are placed in sibling order, so moving a to the end must trigger a new layout
        // although no size changed.
        a.SetAsLastSibling();
        host.Step();
        Assert.Equal(100f, b.WorldRect.X, 3);
        Assert.Equal(150f, a.WorldRect.X, 3);
    }

    [Fact]
    public void Layout_does_not_run_again_while_nothing_changes()
    {
        panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        Child("a", 50, 40);
        host.Step();
        // The counter is static and may already hold passes from elsewhere, so the test compares
        // against this starting value instead of a fixed number.
        int passes = LayoutRebuilder.PassCount;
        host.Step(5);
        Assert.Equal(passes, LayoutRebuilder.PassCount);

        Child("b", 50, 40);
        host.Step();
        // Adding one child costs exactly one pass, even though creating it and setting its size
        // are separate changes.
        Assert.Equal(passes + 1, LayoutRebuilder.PassCount);
    }

    [Fact]
    public void Parent_resize_relays_out_a_stretched_group()
    {
        // The row has no size of its own: it follows the panel. Resizing the panel must therefore
        // reach the group through the row.
        var row = UIBuilder.CreateRect("row", panel).Stretch();
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = TextAnchor.UpperRight;
        var a = UIBuilder.CreateRect("a", row);
        a.SizeDelta = new Vector2(50, 50);
        host.Step();
        // The right edge is at 100 + 400, so the child starts at 500 - 50. With the panel 600 wide
        // it starts at 700 - 50.
        Assert.Equal(450f, a.WorldRect.X, 3);
        panel.SizeDelta = new Vector2(600, 300);
        host.Step();
        Assert.Equal(650f, a.WorldRect.X, 3);
    }

    [Fact]
    public void Grid_fills_rows_of_a_fixed_column_count_from_the_top_left()
    {
        var grid = panel.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        var cells = new List<RectTransform>();
        // The children's own 10 × 10 size must give way to the cell size.
        for (int i = 0; i < 5; i++) cells.Add(Child("cell" + i, 10, 10));
        host.Step();
        // Columns are 100 + 10 apart and rows 50 + 5 apart. Cell 2 is at x = 100 + 2 × 110 = 320,
        // and cell 3 wraps to the second row at y = 350 - 55 = 295.
        UITestScene.AssertNear(new Rect(100, 350, 100, 50), cells[0].WorldRect);
        UITestScene.AssertNear(new Rect(320, 350, 100, 50), cells[2].WorldRect);
        UITestScene.AssertNear(new Rect(100, 295, 100, 50), cells[3].WorldRect);
        UITestScene.AssertNear(new Rect(210, 295, 100, 50), cells[4].WorldRect);
    }

    [Fact]
    public void Content_size_fitter_grows_a_list_to_its_children()
    {
        var content = UIBuilder.CreateRect("content", panel);
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        // With anchors and pivot at the top, a change of height moves the bottom edge and leaves
        // the top in place.
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var group = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new RectOffset(0, 0, 5, 5);
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (int i = 0; i < 4; i++) UIBuilder.CreateRect("item" + i, content).SizeDelta = new Vector2(100, 50);
        host.Step();
        Assert.Equal(4 * 50 + 3 * 10 + 10, content.Size.Y, 3);

        // Rebuilds content that is already up to date. The second call then has to include the
        // late child at once, with no host step in between.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        UIBuilder.CreateRect("late", content).SizeDelta = new Vector2(100, 50);
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        Assert.Equal(5 * 50 + 4 * 10 + 10, content.Size.Y, 3);
    }

    [Fact]
    public void Text_preferred_height_drives_a_fitted_row()
    {
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        var text = UIBuilder.CreateText("t", panel, "one", fontSize: 20);
        host.Step();
        // One line of 20 px text is 24 high, so the second line must double the row. Changing the
        // value alone has to trigger the layout.
        Assert.Equal(24f, text.RectTransform.Size.Y, 3);
        text.Value = "one\ntwo";
        host.Step();
        Assert.Equal(48f, text.RectTransform.Size.Y, 3);
    }
}
