using MergeDrop.Game.Content.Art;

namespace MergeDrop.Game;

/// <summary>
/// The level number a character carries while the level badges option is on: on a board piece or the
/// dropper's character (a sprite kept upright at the piece's lower right as it rolls), or on an interface
/// picture (an image). Follows the option as soon as it changes.
/// </summary>
public sealed class LevelBadge : Behaviour
{
    /// <summary>The level shown (0-based); below 0 shows nothing.</summary>
    public int level = -1;
    public SpriteRenderer? spriteRenderer;
    public Image? image;
    /// <summary>Where a world badge sits from the piece's centre, in the piece's own units.</summary>
    public Vector2 offset;

    bool shown;

    protected override void OnEnable()
    {
        PlayerOptions.Changed += Refresh;
        Refresh();
    }

    protected override void OnDisable() => PlayerOptions.Changed -= Refresh;

    public void Show(int newLevel)
    {
        level = newLevel;
        Refresh();
    }

    void Refresh()
    {
        shown = PlayerOptions.LevelBadges && level >= 0;
        var sprite = shown ? LevelBadgeArt.Sprite(level) : null;
        if (spriteRenderer != null)
        {
            spriteRenderer.Enabled = shown;
            if (shown) spriteRenderer.Sprite = sprite;
        }
        if (image != null)
        {
            image.Enabled = shown;
            if (shown) image.Sprite = sprite;
        }
        if (shown) KeepUpright();
    }

    protected override void LateUpdate()
    {
        if (shown) KeepUpright();
    }

    // Numbers that turn with the ball would read 6 for 9.
    void KeepUpright()
    {
        if (spriteRenderer == null) return;
        var piece = Transform.Parent;
        if (piece == null) return;
        float scale = piece.LossyScale.X;
        Transform.Rotation = 0f;
        Transform.Position = piece.Position + new Vector3(offset.X * scale, offset.Y * scale, 0f);
    }
}
