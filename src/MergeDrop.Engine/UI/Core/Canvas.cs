namespace MergeDrop.Engine;

// Drawing the UI: Canvas.ForceUpdateCanvases() (screen fit, dirty layouts), then
// Canvas.CollectAllDrawItems(list): canvases in ascending SortingOrder, each walked depth first,
// parent before children, siblings in order, so later items draw on top. An item has the graphic,
// local rect + world matrix (pixels, y up), colour × group alpha and the masks' clip rect; Text.Layout
// and Image.GetSlices/GetFillFan give the rest. Nothing allocates.

/// <summary>
/// The root of a UI hierarchy drawn over the screen. A root canvas drives its own rectangle:
/// size = screen pixels / <see cref="ScaleFactor"/>, scale = ScaleFactor, centred on the screen,
/// so a child's world position is the pixel position of its pivot. A nested canvas is laid out
/// like any rectangle; with <see cref="OverrideSorting"/> it draws (and is hit) in its own sorting slot.
/// </summary>
public sealed class Canvas : Behaviour, IRequiresRectTransform
{
    int sortingOrder;
    bool overrideSorting;
    float scaleFactor = 1f;
    bool registered;

    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The camera of a camera-mode canvas; kept for the game, the layout stays in screen pixels.</summary>
    public Camera? WorldCamera { get; set; }

    /// <summary>Higher orders draw on top and are hit first.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            if (registered) { Unregister(); Register(); }
        }
    }

    /// <summary>A nested canvas with this set draws in its own sorting slot instead of inside its parent.</summary>
    public bool OverrideSorting { get => overrideSorting; set => overrideSorting = value; }

    /// <summary>Screen pixels per canvas unit; set by a <see cref="CanvasScaler"/> on the same object when there is one. A nested canvas reports its root's.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas ? scaleFactor : RootCanvas.scaleFactor;
        set
        {
            scaleFactor = value > 0 && float.IsFinite(value) ? value : 1f;
            ApplyScreenRect();
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest enabled canvas above this one, or null.</summary>
    public Canvas? ParentCanvas => FindCanvas(Transform.Parent);

    /// <summary>True when no enabled canvas is above this one.</summary>
    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>True when this canvas has a draw slot of its own: a root canvas or one that overrides sorting.</summary>
    public bool IsSortingRoot => IsRootCanvas || overrideSorting;

    /// <summary>The topmost canvas of this hierarchy.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = c.ParentCanvas; p != null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    /// <summary>Enabled canvases in drawing order (ascending sorting order); only sorting roots produce draw items.</summary>
    public static IReadOnlyList<Canvas> AllCanvases => EngineHost.Require().Canvases;

    /// <summary>The nearest enabled canvas at or above <paramref name="t"/>.</summary>
    public static Canvas? FindCanvas(Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var comps = t.SceneObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas c && c.IsActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>Fits every root canvas to the screen and runs pending layouts. Cheap when nothing changed.</summary>
    public static void ForceUpdateCanvases()
    {
        var host = EngineHost.Current;
        if (host == null) return;
        var list = host.Canvases;
        for (int i = 0; i < list.Count; i++) list[i].ApplyScreenRect();
        LayoutRebuilder.Update();
    }

    /// <summary>Appends the draw items of every canvas, bottom first.</summary>
    public static void CollectAllDrawItems(List<UIDrawItem> items)
    {
        var host = EngineHost.Current;
        if (host == null) return;
        var list = host.Canvases;
        for (int i = 0; i < list.Count; i++) list[i].CollectDrawItems(items);
    }

    /// <summary>Appends this canvas's draw items in drawing order; nothing for a canvas drawn inside its parent.</summary>
    public void CollectDrawItems(List<UIDrawItem> items)
    {
        if (!IsActiveAndEnabled || !IsSortingRoot) return;
        var parent = Transform.Parent;
        float alpha = parent == null ? 1f : CanvasGroup.GetEffectiveAlpha(parent);
        var clip = ClipState.None;
        if (parent != null && UIClipping.TryGetClipRect(Transform, out var r)) clip = ClipState.From(r);
        int depth = 0;
        Walk(Transform, alpha, clip, items, ref depth);
    }

    void Walk(Transform t, float alpha, ClipState clip, List<UIDrawItem> items, ref int depth)
    {
        var so = t.SceneObject;
        if (!so.ActiveInHierarchy) return;
        Graphic? graphic = null;
        Outline? outline = null;
        Mask? mask = null;
        bool rectMask = false;
        var comps = so.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case Canvas c when c != this && c.IsActiveAndEnabled && c.overrideSorting: return;
                case CanvasGroup g when g.IsActiveAndEnabled: alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha; break;
                case Graphic gr when graphic == null && gr.IsActiveAndEnabled: graphic = gr; break;
                case Outline o when o.IsActiveAndEnabled: outline = o; break;
                case Mask m when m.IsActiveAndEnabled: mask = m; break;
                case RectMask2D rm when rm.IsActiveAndEnabled: rectMask = true; break;
            }
        }
        if (graphic != null && (mask == null || mask.ShowMaskGraphic))
        {
            var color = graphic.Color * graphic.TintColor;
            color.A *= alpha;
            if (color.A > 0f)
            {
                var rt = (RectTransform)t;
                var m = rt.WorldMatrix;
                var local = rt.Rect;
                var material = graphic.MaterialForRendering;
                var item = new UIDrawItem
                {
                    Graphic = graphic, Canvas = this, WorldMatrix = m, LocalRect = local,
                    WorldRect = RectTransform.TransformRect(local, m), Color = color, Material = material,
                    Clipped = clip.Clipped, ClipRect = clip.Clip, Outline = outline, Depth = depth,
                };
                if (graphic.UsesInverseStencil && clip.HasMask)
                {
                    item.HasHole = true;
                    item.HoleRect = clip.MaskRect;
                    item.Clipped = clip.OuterClipped;
                    item.ClipRect = clip.OuterClip;
                }
                items.Add(item);
            }
        }
        if (graphic != null) depth++;
        if (mask != null) clip = clip.WithMask(((RectTransform)t).WorldRect);
        else if (rectMask) clip = clip.WithRect(((RectTransform)t).WorldRect);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], alpha, clip, items, ref depth);
    }

    /// <summary>Clip state handed down a walk: all masks so far, and the nearest stencil mask apart.</summary>
    internal struct ClipState
    {
        public bool Clipped;
        public Rect Clip;
        public bool HasMask;
        public Rect MaskRect;
        public bool OuterClipped;
        public Rect OuterClip;

        public static ClipState None => default;

        public static ClipState From(Rect r) => new() { Clipped = true, Clip = r, OuterClipped = true, OuterClip = r };

        public ClipState WithRect(Rect r)
        {
            var s = this;
            s.Clip = Clipped ? UIClipping.Intersect(Clip, r) : r;
            s.Clipped = true;
            return s;
        }

        public ClipState WithMask(Rect r)
        {
            var s = WithRect(r);
            s.HasMask = true;
            s.MaskRect = r;
            s.OuterClipped = Clipped;
            s.OuterClip = Clip;
            return s;
        }
    }

    /// <summary>Fits a root canvas to the screen; does nothing when it already fits.</summary>
    internal void ApplyScreenRect()
    {
        if (!Alive || !IsActiveAndEnabled || EngineHost.Current == null || !IsRootCanvas) return;
        float w = Screen.Width, h = Screen.Height;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler != null && scaler.IsActiveAndEnabled)
        {
            float s = scaler.ComputeScaleFactor(w, h);
            scaleFactor = s > 0 && float.IsFinite(s) ? s : 1f;
        }
        var rt = RectTransform;
        var size = new Vector2(w / scaleFactor, h / scaleFactor);
        var centre = new Vector2(w / 2, h / 2);
        var scale = new Vector3(scaleFactor, scaleFactor, 1f);
        if (rt.SizeDelta == size && rt.AnchoredPosition == centre && rt.LocalScale == scale
            && rt.AnchorMin == rt.AnchorMax && rt.Pivot == new Vector2(0.5f, 0.5f)) return;
        rt.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = centre;
        rt.LocalScale = scale;
    }

    protected internal override void OnEnable()
    {
        Register();
        ApplyScreenRect();
    }

    protected internal override void OnDisable() => Unregister();

    protected internal override void LateUpdate()
    {
        // Keeps headless runs laid out too; the renderer calls ForceUpdateCanvases again before drawing.
        var rt = UIRuntime.Get();
        int frame = EngineHost.Require().FrameCount;
        if (rt.LastCanvasUpdateFrame == frame) return;
        rt.LastCanvasUpdateFrame = frame;
        ForceUpdateCanvases();
    }

    void Register()
    {
        if (registered) return;
        var list = EngineHost.Require().Canvases;
        int i = list.Count;
        while (i > 0 && list[i - 1].sortingOrder > sortingOrder) i--;
        list.Insert(i, this);
        registered = true;
    }

    void Unregister()
    {
        if (!registered) return;
        EngineHost.Current?.Canvases.Remove(this);
        registered = false;
    }
}
