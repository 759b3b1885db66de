namespace MergeDrop.Engine;

/// <summary>
/// Base of everything a canvas draws. Colour, raycast target and material; the canvas is the
/// nearest enabled one above. What the renderer sees is gathered by <see cref="Canvas.CollectDrawItems"/>.
/// </summary>
public abstract class Graphic : Behaviour, IRequiresRectTransform
{
    static Material? defaultMaterial;
    Material? material;
    Material? renderMaterial;
    bool materialDirty = true;
    bool inverseStencil;

    /// <summary>The material used when none is set.</summary>
    public static Material DefaultMaterial => defaultMaterial ??= new Material("UI/Default");

    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/> when drawn: the press feedback of buttons.</summary>
    public Color TintColor { get; private set; } = Color.White;

    /// <summary>Whether pointer rays can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public Material? Material
    {
        get => material;
        set { material = value; SetMaterialDirty(); }
    }

    /// <summary>The material the renderer uses: <see cref="GetModifiedMaterial"/> of the set (or default) material, cached until <see cref="SetMaterialDirty"/>.</summary>
    public Material MaterialForRendering
    {
        get
        {
            if (!materialDirty && renderMaterial != null) return renderMaterial;
            renderMaterial = GetModifiedMaterial(material ?? DefaultMaterial) ?? DefaultMaterial;
            inverseStencil = renderMaterial.GetInt("_StencilComp") == 6;
            materialDirty = false;
            return renderMaterial;
        }
    }

    /// <summary>True when the rendering material draws only outside the nearest mask (stencil "not equal").</summary>
    public bool UsesInverseStencil
    {
        get
        {
            _ = MaterialForRendering;
            return inverseStencil;
        }
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest enabled canvas at or above this graphic.</summary>
    public Canvas? Canvas => Canvas.FindCanvas(Transform);

    /// <summary>Colour × tint, alpha × the canvas groups above: what the renderer draws.</summary>
    public Color EffectiveColor
    {
        get
        {
            var c = Color * TintColor;
            c.A *= CanvasGroup.GetEffectiveAlpha(Transform);
            return c;
        }
    }

    /// <summary>Lets a subclass change the material it renders with; called once per material change.</summary>
    public virtual Material GetModifiedMaterial(Material baseMaterial) => baseMaterial;

    /// <summary>Asks for <see cref="GetModifiedMaterial"/> again before the next draw.</summary>
    public void SetMaterialDirty() => materialDirty = true;

    /// <summary>Sets the press tint at once.</summary>
    public void CrossFadeColor(Color tint) => TintColor = tint;

    /// <summary>Extra hit test after the rectangle test (for shaped graphics); true by default.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>Resizes the rectangle to the content's natural size, where the graphic has one.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Tells the layout that this graphic's preferred size may have changed.</summary>
    public void SetLayoutDirty()
    {
        if (Alive) LayoutRebuilder.MarkLayoutForRebuild(RectTransform);
    }

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();
}
