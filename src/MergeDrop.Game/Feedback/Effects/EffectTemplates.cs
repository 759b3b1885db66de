/*
 * Builds the templates for a floating label, a touch ripple and a merge burst. Each is created
 * inactive, so its parts are in place before showing it runs OnEnable, where RippleEffect and
 * BurstEffect start their animation from those parts. The ripple and burst also carry a SimpleVfx,
 * whose lifetime decides when VfxManager takes a spawned object back.
 */
using MergeDrop.Game.Content;
namespace MergeDrop.Game;

/// <summary>The pooled screen-space effects and the floating label, as templates.</summary>
public static class EffectTemplates
{
    public static Prefab FloatingText() => Prefab.CreateUI<FloatingText>("FloatingText", ft =>
    {
        ft.Rect().SizeDelta = new Vector2(600, 120);
        ft.canvasGroup = ft.SceneObject.AddComponent<CanvasGroup>();
        ft.canvasGroup.BlocksRaycasts = false;
        var text = UIBuilder.CreateText("Label", ft.Transform, "", 72, Color.White);
        text.RectTransform.Stretch();
        text.FontStyle = FontStyle.Bold;
        // Lets a long label run past the 600 wide rectangle instead of wrapping.
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // A thick, even, opaque rim: the bright fill reads on the pale box and the dark sky alike.
        var outline = text.SceneObject.AddComponent<Outline>();
        outline.EffectColor = new Color(0.1f, 0.04f, 0.2f, 1f);
        outline.EffectDistance = new Vector2(6, 0);
        outline.Copies = 16;
        ft.text = text;
    }, active: false);

    public static Prefab TouchRipple() => Prefab.CreateUI<RippleEffect>("TouchRipple", ripple =>
    {
        ripple.Rect().SizeDelta = new Vector2(120, 120);
        // Matches RippleEffect's default duration; a shorter lifetime would deactivate the object
        // and kill the fade midway.
        ripple.SceneObject.AddComponent<SimpleVfx>().lifetime = 0.45f;
        var ring = UIBuilder.CreateImage("Ring", ripple.Transform, Skin.RippleSprite, Palette.Ripple, raycastTarget: false);
        ring.RectTransform.SizeDelta = new Vector2(120, 120);
        ripple.ring = ring;
    }, active: false);

    public static Prefab MergeBurst() => Prefab.CreateUI<BurstEffect>("MergeBurst", burst =>
    {
        burst.Rect().SizeDelta = new Vector2(80, 80);
        // Slightly longer than BurstEffect's default 0.55 seconds, so the sparks finish fading
        // before the object is deactivated.
        burst.SceneObject.AddComponent<SimpleVfx>().lifetime = 0.6f;
        var flash = UIBuilder.CreateImage("Flash", burst.Transform, Skin.GlowSprite, new Color(1f, 0.97f, 0.8f, 0.9f), raycastTarget: false);
        flash.RectTransform.SizeDelta = new Vector2(220, 220);
        burst.flash = flash;
        Color[] colors = { Palette.Gold, Color.White, Palette.Pink, Palette.Gold, Palette.Sky, Color.White, Palette.Gold, Palette.Pink };
        // The colour count sets the spark count, and BurstEffect spreads them evenly: eight sparks
        // start 45 degrees apart before jitter. With reduced motion only even indexes show, here
        // gold, pink, sky and gold.
        for (int i = 0; i < colors.Length; i++)
        {
            var spark = UIBuilder.CreateImage($"Spark{i}", burst.Transform, Skin.SparkSprite, colors[i], raycastTarget: false);
            spark.RectTransform.SizeDelta = new Vector2(46, 46);
            burst.sparks.Add(spark);
        }
    }, active: false);

    static RectTransform Rect(this Component c) => c.SceneObject.RectTransform;
}
