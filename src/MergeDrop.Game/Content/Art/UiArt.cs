using SkiaSharp;

namespace MergeDrop.Game.Content.Art;

/// <summary>
/// The game's interface pictures and effect sprites, drawn on first use and cached for the process.
/// </summary>
public static class UiArt
{
    /// <summary>Scale of interface sprites (a 128-pixel icon is 1.28 units, as images expect).</summary>
    public const float PixelsPerUnit = 100f;

    static readonly UiSprite[] all = Enum.GetValues<UiSprite>();

    /// <summary>Every sprite id, in declaration order.</summary>
    public static IReadOnlyList<UiSprite> All => all;

    public static Sprite Get(UiSprite id)
    {
        if (!Enum.IsDefined(id))
        {
            Debug.LogWarning($"UiArt: unknown sprite {(int)id}; using {UiSprite.RoundedWhite}.");
            id = UiSprite.RoundedWhite;
        }
        var key = new ArtKey(ArtKind.Ui, 0, (int)id, 0);
        var spec = Spec(id);
        float ppu = spec.PixelsPerUnit > 0 ? spec.PixelsPerUnit : spec.Width;
        if (ArtCache.TryGetSprite(key, ppu, out var sprite)) return sprite;
        return CutSprite(id, key, spec, ppu);
    }

    public static Texture2D Texture(UiSprite id) => Get(id).Texture;

    static Sprite CutSprite(UiSprite id, ArtKey key, UiSpriteSpec spec, float ppu)
    {
        var texture = ArtCache.TryGetTexture(key, out var t) ? t : ArtCache.AddTexture(key, Render(id, spec));
        var sprite = new Sprite(id.ToString(), texture, null, new Vector2(0.5f, 0.5f), ppu, spec.Border);
        return ArtCache.AddSprite(key, ppu, sprite);
    }

    static Texture2D Render(UiSprite id, UiSpriteSpec spec)
    {
        var texture = ArtRenderer.Render("Ui/" + id, spec.Width, spec.Height, c => Paint(c, id, spec.Width, spec.Height));
        return texture;
    }

    internal static UiSpriteSpec Spec(UiSprite id) => id switch
    {
        UiSprite.Panel => UiSpriteSpec.Sliced(192, 192, 64),
        UiSprite.PanelInner => UiSpriteSpec.Sliced(128, 128, 40),
        UiSprite.HeaderRibbon => new UiSpriteSpec(512, 128, new Vector4(128, 0, 128, 0)),
        UiSprite.RoundedWhite => UiSpriteSpec.Sliced(64, 64, 24),
        UiSprite.CircleWhite => UiSpriteSpec.Plain(64, 64),
        >= UiSprite.ButtonGreen and <= UiSprite.ButtonGreyPressed => UiSpriteSpec.Sliced(192, 128, 60),
        >= UiSprite.RoundButtonGreen and <= UiSprite.RoundButtonGreyPressed => UiSpriteSpec.Plain(144, 144),
        UiSprite.Tab or UiSprite.TabSelected => UiSpriteSpec.Sliced(160, 128, 48),
        >= UiSprite.Home and <= UiSprite.HandPressed => UiSpriteSpec.Plain(128, 128),
        >= UiSprite.CoinPileSmall and <= UiSprite.CoinPileLarge => UiSpriteSpec.Plain(160, 160),
        UiSprite.LoadingBarFrame => new UiSpriteSpec(256, 64, new Vector4(32, 30, 32, 30)),
        UiSprite.LoadingBarFill => new UiSpriteSpec(256, 48, new Vector4(24, 22, 24, 22)),
        UiSprite.Logo => UiSpriteSpec.Plain(1024, 320),
        UiSprite.PlayBackground or UiSprite.HomeBackground => UiSpriteSpec.Plain(270, 480),
        UiSprite.BoxWall => UiSpriteSpec.World(64, 256),
        UiSprite.BoxFloor => UiSpriteSpec.World(256, 64),
        UiSprite.BoxBack => UiSpriteSpec.World(256, 256, new Vector4(64)),
        UiSprite.AimDash or UiSprite.LossLine => UiSpriteSpec.World(64, 16),
        UiSprite.Ripple or UiSprite.Glow => UiSpriteSpec.World(128, 128),
        _ => UiSpriteSpec.World(64, 64),
    };

    internal static void Paint(SKCanvas c, UiSprite id, int w, int h)
    {
        switch (id)
        {
            case UiSprite.Panel: UiPainter.Panel(c, w, h); break;
            case UiSprite.PanelInner: UiPainter.PanelInner(c, w, h); break;
            case UiSprite.HeaderRibbon: UiPainter.HeaderRibbon(c, w, h); break;
            case UiSprite.RoundedWhite: UiPainter.RoundedWhite(c, w, h); break;
            case UiSprite.CircleWhite: UiPainter.CircleWhite(c, w, h); break;
            case >= UiSprite.ButtonGreen and <= UiSprite.ButtonGreyPressed:
                int b = id - UiSprite.ButtonGreen;
                UiPainter.Button(c, w, h, ButtonTone(b / 2), b % 2 == 1);
                break;
            case >= UiSprite.RoundButtonGreen and <= UiSprite.RoundButtonGreyPressed:
                int r = id - UiSprite.RoundButtonGreen;
                UiPainter.RoundButton(c, w, ButtonTone(r / 2), r % 2 == 1);
                break;
            case UiSprite.Tab: UiPainter.Tab(c, w, h, false); break;
            case UiSprite.TabSelected: UiPainter.Tab(c, w, h, true); break;
            case >= UiSprite.Home and <= UiSprite.CoinPileLarge: IconPainter.Paint(c, id, w, h); break;
            case UiSprite.LoadingBarFrame: UiPainter.LoadingBarFrame(c, w, h); break;
            case UiSprite.LoadingBarFill: UiPainter.LoadingBarFill(c, w, h); break;
            case UiSprite.Logo: LogoPainter.Paint(c, w, h); break;
            case UiSprite.PlayBackground: ScenePainter.PlayBackground(c, w, h); break;
            case UiSprite.HomeBackground: ScenePainter.HomeBackground(c, w, h); break;
            case UiSprite.BoxWall: ScenePainter.Plank(c, w, h, true); break;
            case UiSprite.BoxFloor: ScenePainter.Plank(c, w, h, false); break;
            case UiSprite.BoxBack: ScenePainter.BoxBack(c, w, h); break;
            case UiSprite.AimDash: ScenePainter.Dash(c, w, h, false); break;
            case UiSprite.LossLine: ScenePainter.Dash(c, w, h, true); break;
            case UiSprite.Ripple: ScenePainter.Ripple(c, w, h); break;
            case UiSprite.Sparkle: ScenePainter.Sparkle(c, w, h); break;
            case UiSprite.StarParticle: ScenePainter.StarParticle(c, w, h); break;
            default: ScenePainter.Glow(c, w, h); break;
        }
    }

    static ButtonColor ButtonTone(int index) => index switch
    {
        0 => ButtonColor.Green,
        1 => ButtonColor.Blue,
        2 => ButtonColor.Orange,
        3 => ButtonColor.Red,
        _ => ButtonColor.Grey,
    };
}
