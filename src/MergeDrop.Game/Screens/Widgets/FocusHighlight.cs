using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

/// <summary>
/// The keyboard focus drawn over the focused button, or over the piece the keys are choosing during
/// a boost's wait: a gold ring a little larger than its target with a soft halo, breathing gently,
/// gliding to the next target when the focus moves. It sits on its own canvas above the panels and
/// takes no touches. Follows its target every LateUpdate, so buttons that pulse and pieces that roll
/// keep their frame; nothing allocates per frame.
/// </summary>
public sealed class FocusHighlight : Behaviour
{
    /// <summary>Canvas units between the button's edge and the ring's outer edge.</summary>
    public const float Margin = 16f;
    // The halo's band lies this much further out than the ring's (see the two sprites).
    const float HaloSpread = 40f;
    const float GlideRate = 22f;
    const float PopScale = 1.12f;

    public Image? ring;
    public Image? halo;
    // Round pictures for the pieces, drawn for the size shown (see UiArt.FocusRound).
    public Image? roundRing;
    public Image? roundHalo;
    public Color colour = Palette.Gold;
    public Color glow = Color.Hex("#FFB020");

    Button? target;
    CharInfo? piece;
    // The piece's life when chosen: a pooled piece may come back as another.
    int pieceId;
    Vector2 centre;
    Vector2 size;
    float pop;
    float phase;
    int roundStep = -1;

    /// <summary>The button the ring is drawn around, or null.</summary>
    public Button? Target => target;

    /// <summary>The piece the ring is drawn around, or null.</summary>
    public CharInfo? TargetPiece => piece;

    public bool IsShown => target != null || piece != null;

    /// <summary>Builds the ring and halo as children of <paramref name="parent"/> (a stretched rectangle on a canvas).</summary>
    public static FocusHighlight Create(Transform parent)
    {
        var root = UIBuilder.CreateStretched("FocusHighlight", parent);
        root.SceneObject.SetActive(false);
        var highlight = root.SceneObject.AddComponent<FocusHighlight>();
        highlight.halo = Part("Halo", root, UiArt.Get(UiSprite.FocusHalo));
        highlight.ring = Part("Ring", root, UiArt.Get(UiSprite.FocusRing));
        highlight.roundHalo = Part("RoundHalo", root, null);
        highlight.roundRing = Part("RoundRing", root, null);
        root.SceneObject.SetActive(true);
        highlight.Apply(false);
        return highlight;
    }

    static Image Part(string name, Transform parent, Sprite? sprite)
    {
        var image = UIBuilder.CreateImage(name, parent, sprite, Color.White, raycastTarget: false);
        image.Type = sprite != null ? ImageType.Sliced : ImageType.Simple;
        var rt = image.RectTransform;
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        return image;
    }

    /// <summary>Draws the focus around <paramref name="button"/>: it glides there when already shown, pops in otherwise.</summary>
    public void Show(Button button)
    {
        if (button == target) return;
        bool wasShown = IsShown;
        target = button;
        piece = null;
        Begin(wasShown);
    }

    /// <summary>Draws the focus around a piece on the board, as for a button.</summary>
    public void Show(CharInfo chosen)
    {
        if (chosen == piece) return;
        bool wasShown = IsShown;
        piece = chosen;
        pieceId = chosen.InstanceId;
        target = null;
        Begin(wasShown);
    }

    void Begin(bool wasShown)
    {
        if (!TryMeasure(out var c, out var s)) return;
        if (!wasShown)
        {
            centre = c;
            size = s;
            phase = 0f;
        }
        pop = 1f;
        Apply(true);
        Follow(0f);
    }

    public void Hide()
    {
        target = null;
        piece = null;
        Apply(false);
    }

    protected override void LateUpdate()
    {
        if (!IsShown) return;
        bool gone = target != null ? !target.IsAlive() || !target.IsActiveAndEnabled : !piece.IsAlive(pieceId) || !piece!.IsActiveAndEnabled;
        if (gone)
        {
            Hide();
            return;
        }
        Follow(Time.UnscaledDeltaTime);
    }

    void Follow(float dt)
    {
        if (!TryMeasure(out var c, out var s)) return;
        float k = dt <= 0f ? 0f : 1f - MathF.Exp(-GlideRate * dt);
        centre = Vector2.Lerp(centre, c, k);
        size = Vector2.Lerp(size, s, k);
        pop = MathF.Max(0f, pop - dt * 6f);
        phase += dt;

        // A slow breath: 1.2 seconds a cycle, small enough not to jostle the panel.
        float breath = 0.5f + 0.5f * MathF.Sin(phase * MathF.Tau / 1.2f);
        float popEase = pop * pop;
        float scale = 1f + 0.025f * breath + (PopScale - 1f) * popEase;
        var ringSize = size * scale;
        var haloSize = ringSize + new Vector2(HaloSpread * 2, HaloSpread * 2);
        var haloColour = glow.WithAlpha(0.5f + 0.45f * breath);
        if (piece != null)
        {
            // Drawn for the size the ring settles at; the glide between sizes stretches it.
            int step = (int)MathF.Ceiling(s.X / UiArt.FocusRoundStep);
            if (step != roundStep)
            {
                roundStep = step;
                if (roundRing != null) roundRing.Sprite = UiArt.FocusRound(s.X, false);
                if (roundHalo != null) roundHalo.Sprite = UiArt.FocusRound(s.X, true);
            }
            Style(roundRing, ringSize, colour);
            Style(roundHalo, haloSize, haloColour);
        }
        else
        {
            Style(ring, ringSize, colour);
            Style(halo, haloSize, haloColour);
        }
    }

    void Style(Image? image, Vector2 sizeUnits, Color tint)
    {
        if (image == null) return;
        Place(image, sizeUnits);
        image.Color = tint;
    }

    void Place(Image? image, Vector2 sizeUnits)
    {
        if (image == null) return;
        var rt = image.RectTransform;
        rt.AnchoredPosition = centre;
        rt.SizeDelta = sizeUnits;
    }

    /// <summary>The target's centre and ring size in this rectangle's units (its rect is in screen pixels).</summary>
    bool TryMeasure(out Vector2 c, out Vector2 s)
    {
        c = default;
        s = default;
        Rect r;
        if (target != null) r = target.RectTransform.WorldRect;
        else if (piece == null || !PieceNavigation.TryScreenRect(piece, out r)) return false;
        var canvas = Canvas.FindCanvas(Transform);
        var root = SceneObject.RectTransform;
        if (canvas == null) return false;
        float scale = canvas.ScaleFactor;
        if (scale <= 0f) return false;
        var area = root.WorldRect;
        c = (r.Center - area.Min) / scale;
        s = r.Size / scale + new Vector2(Margin * 2, Margin * 2);
        return true;
    }

    void Apply(bool shown)
    {
        bool round = piece != null;
        SetShown(ring, shown && !round);
        SetShown(halo, shown && !round);
        SetShown(roundRing, shown && round);
        SetShown(roundHalo, shown && round);
    }

    static void SetShown(Image? image, bool shown)
    {
        if (image != null && image.SceneObject.ActiveSelf != shown) image.SceneObject.SetActive(shown);
    }
}
