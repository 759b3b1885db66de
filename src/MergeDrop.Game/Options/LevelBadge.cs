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

    // Every badge in play hears the option through one handler: a subscription of its own would copy
    // the event's whole list each time a piece is made or goes.
    static readonly List<LevelBadge> live = new();
    static readonly Action refreshAll = RefreshAll;
    static bool listening;
    int liveIndex = -1;

    static LevelBadge() => GameStatics.OnReset(() =>
    {
        live.Clear();
        listening = false;
    });

    static void RefreshAll()
    {
        for (int i = 0; i < live.Count; i++) live[i].Refresh();
    }

    protected override void OnEnable()
    {
        if (!listening)
        {
            PlayerOptions.Changed += refreshAll;
            listening = true;
        }
        liveIndex = live.Count;
        live.Add(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        int i = liveIndex;
        liveIndex = -1;
        if (i < 0 || i >= live.Count || live[i] != this) return;
        int last = live.Count - 1;
        if (i != last)
        {
            live[i] = live[last];
            live[i].liveIndex = i;
        }
        live.RemoveAt(last);
    }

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
