/*
 * Checks the flat list of draw items that canvases produce: its order, colours, clip rectangles,
 * holes and pixel transforms. Tests build boxes on a canvas measured in pixels, then call Collect
 * for the items or Order for their graphics' names. No frames are stepped here; Collect forces the
 * canvases up to date itself. Boxes are placed by their centre, measured from the parent's lower
 * left corner.
 */
namespace MergeDrop.Engine.Tests.UI;

public class CanvasDrawTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest(width: 1000, height: 1000);
    readonly Canvas canvas;
    readonly List<UIDrawItem> items = new();

    public CanvasDrawTests() => canvas = UITestScene.PixelCanvas();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns the one shared list, refilled on each call, so a result from an earlier call changes
    /// with the next. Forcing the update first makes the items reflect changes made just before.
    /// </summary>
    List<UIDrawItem> Collect()
    {
        items.Clear();
        Canvas.ForceUpdateCanvases();
        Canvas.CollectAllDrawItems(items);
        return items;
    }

    List<string> Order()
    {
        var names = new List<string>();
        foreach (var i in Collect()) names.Add(i.Graphic.Name);
        return names;
    }

    [Fact]
    public void Items_come_parent_first_siblings_in_order_canvases_by_sorting_order()
    {
        var overlay = UITestScene.PixelCanvas("overlay", sortingOrder: 10);
        UITestScene.Box("popup", overlay.Transform, 500, 500, 10, 10);
        var a = UITestScene.Box("a", canvas.Transform, 500, 500, 10, 10);
        UITestScene.Box("a1", a.Transform, 0, 0, 10, 10);
        UITestScene.Box("b", canvas.Transform, 500, 500, 10, 10);
        Assert.Equal(new[] { "a", "a1", "b", "popup" }, Order());
        // Moving a behind b takes its child a1 along, while popup stays last through its canvas's
        // sorting order of 10.
        a.Transform.SetAsLastSibling();
        Assert.Equal(new[] { "b", "a", "a1", "popup" }, Order());
    }

    [Fact]
    public void Nested_canvas_overriding_sorting_draws_in_its_own_slot()
    {
        var a = UITestScene.Box("a", canvas.Transform, 500, 500, 10, 10);
        // Without the override the nested canvas draws at its place in the hierarchy. With it, the
        // whole nested canvas, including the graphic on its own object, moves behind b.
        var nested = a.SceneObject.AddComponent<Canvas>();
        UITestScene.Box("inNested", a.Transform, 0, 0, 10, 10);
        UITestScene.Box("b", canvas.Transform, 500, 500, 10, 10);
        Assert.Equal(new[] { "a", "inNested", "b" }, Order());
        nested.OverrideSorting = true;
        nested.SortingOrder = 3;
        Assert.Equal(new[] { "b", "a", "inNested" }, Order());
    }

    /// <summary>
    /// The panel has 0.5. The inner box multiplies its colour alpha by both groups, 0.8 × 0.5 × 0.5
    /// = 0.2, and the box that ignores parent groups keeps its 0.9. The effective group alpha
    /// leaves the colour out, hence 0.25.
    /// </summary>
    [Fact]
    public void Colour_carries_the_tint_and_the_product_of_nested_group_alphas()
    {
        var panel = UITestScene.Box("panel", canvas.Transform, 500, 500, 100, 100);
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UITestScene.Box("inner", panel.Transform, 0, 0, 10, 10);
        inner.Color = new Color(1, 0, 0, 0.8f);
        inner.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var own = UITestScene.Box("own", panel.Transform, 0, 0, 10, 10);
        var ignoring = own.SceneObject.AddComponent<CanvasGroup>();
        ignoring.IgnoreParentGroups = true;
        ignoring.Alpha = 0.9f;
        var list = Collect();
        Assert.Equal(0.5f, list[0].Color.A, 4);
        Assert.Equal(0.2f, list[1].Color.A, 4);
        Assert.Equal(0.9f, list[2].Color.A, 4);
        Assert.Equal(0.25f, CanvasGroup.GetEffectiveAlpha(inner.Transform), 4);
    }

    [Fact]
    public void Invisible_inactive_and_disabled_graphics_produce_no_items()
    {
        // Each of the first three boxes is hidden in a different way: transparent colour, inactive
        // object, disabled component. The last is the control that must remain.
        UITestScene.Box("clear", canvas.Transform, 500, 500, 10, 10).Color = Color.Clear;
        UITestScene.Box("off", canvas.Transform, 500, 500, 10, 10).SceneObject.SetActive(false);
        UITestScene.Box("disabled", canvas.Transform, 500, 500, 10, 10).Enabled = false;
        UITestScene.Box("shown", canvas.Transform, 500, 500, 10, 10);
        Assert.Equal(new[] { "shown" }, Order());
    }

    [Fact]
    public void Clip_rect_is_the_intersection_of_nested_masks_and_the_mask_graphic_can_hide()
    {
        var outer = UITestScene.Box("outer", canvas.Transform, 200, 200, 200, 200);
        outer.SceneObject.AddComponent<RectMask2D>();
        // Outer covers 100 to 300 on both axes. Inner is centred at 100 + 150 = 250, so it covers
        // 200 to 300, and the two masks intersect in (200, 200, 100, 100).
        var inner = UITestScene.Box("inner", outer.Transform, 150, 150, 100, 100);
        inner.SceneObject.AddComponent<Mask>().ShowMaskGraphic = false;
        UITestScene.Box("leaf", inner.Transform, 0, 0, 500, 500);
        var list = Collect();
        // Inner is missing because its mask graphic is hidden, yet it still clips the leaf. Outer
        // is not clipped, since a mask applies to what lies below it and not to its own graphic.
        Assert.Equal(new[] { "outer", "leaf" }, Order());
        Assert.False(list[0].Clipped);
        Assert.True(list[1].Clipped);
        UITestScene.AssertNear(new Rect(200, 200, 100, 100), list[1].ClipRect);
        Assert.True(UIClipping.TryGetClipRect(list[1].Graphic.Transform, out var clip));
        UITestScene.AssertNear(list[1].ClipRect, clip);
    }

    [Fact]
    public void Graphic_with_a_not_equal_stencil_material_draws_around_the_nearest_mask()
    {
        var mask = UITestScene.Box("mask", canvas.Transform, 500, 500, 100, 100);
        mask.SceneObject.AddComponent<Mask>();
        var cutOut = SceneObject.CreateUI("cutOut", mask.Transform).AddComponent<InvertedImage>();
        // The negative insets stretch the graphic far beyond the mask, so the mask's rectangle,
        // 450 to 550, becomes a hole in it rather than its clip area.
        cutOut.RectTransform.Stretch(-1000, -1000, -1000, -1000);
        var list = Collect();
        var item = list[1];
        Assert.True(item.HasHole);
        UITestScene.AssertNear(new Rect(450, 450, 100, 100), item.HoleRect);
        Assert.False(item.Clipped);
        Assert.Equal(6, item.Material.GetInt("_StencilComp"));
        Assert.Equal(1, cutOut.Modifications);
        // A second collect must reuse the modified material; building it anew for every collect
        // would raise the count to 2.
        Collect();
        Assert.Equal(1, cutOut.Modifications);
    }

    [Fact]
    public void World_rect_and_matrix_map_the_local_rect_to_pixels()
    {
        var box = UITestScene.Box("box", canvas.Transform, 300, 200, 40, 20);
        var item = Collect()[0];
        // The box is placed by its centre, so its lower left corner is at (300 - 20, 200 - 10) =
        // (280, 190), and the matrix must send the local minimum to that same point.
        UITestScene.AssertNear(new Rect(280, 190, 40, 20), item.WorldRect);
        UITestScene.AssertNear(new Vector2(280, 190), Vector2.Transform(item.LocalRect.Min, item.WorldMatrix));
        Assert.Same(canvas, item.Canvas);
        Assert.Same(canvas, box.Canvas);
    }

    /// <summary>
    /// Counts the requests for a modified material and sets the stencil comparison on a new
    /// material, which leaves the base material as it was.
    /// </summary>
    sealed class InvertedImage : Image
    {
        public int Modifications;

        public override Material GetModifiedMaterial(Material baseMaterial)
        {
            Modifications++;
            var m = new Material(baseMaterial);
            m.SetInt("_StencilComp", 6);
            return m;
        }
    }
}
