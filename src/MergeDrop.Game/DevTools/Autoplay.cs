namespace MergeDrop.Game;

/// <summary>
/// A built-in player for demos, soak runs and benchmarks: it aims the dropper over a character of
/// the held level when one is exposed (a likely merge), else over the lowest part of the pile, and
/// drops. It moves the dropper the way the move keys would and drops through the dropper's own
/// throw, so every rule of a real drop applies.
/// </summary>
public sealed class Autoplay : Behaviour
{
    const int Columns = 15;

    /// <summary>What the built-in player presses on a panel over the board, in order of preference.</summary>
    static readonly string[] panelAnswers = { "TutorialDropButton", "ClaimButton", "NoButton", "RestartButton", "ContinueButton", "CloseButton" };

    public float thinkSeconds = 0.55f;
    /// <summary>The box as the scene built it: half its inner width and the top of its floor.</summary>
    public float innerHalfWidth;
    public float floorTop;
    readonly List<Button> buttons = new();
    float waited;
    float panelWait;
    float targetX;
    bool aiming;

    protected override void Update()
    {
        // A playback plays the recorded round; the built-in player keeps its hands off.
        if (ReplayPlayer.IsPlaying) return;
        var top = HUDSystem.Instance?.GetTopPopup();
        if (top != null && top is not GamePlayPanel)
        {
            AnswerPanel(top);
            return;
        }
        var thrower = ThrowCharController.Instance;
        if (thrower == null || !thrower.canThrow || !thrower.currentChar.IsAlive()) { aiming = false; return; }
        if (!aiming)
        {
            targetX = ChooseX(thrower);
            aiming = true;
            waited = 0;
        }
        waited += Time.DeltaTime;
        var dropper = thrower.Transform;
        var p = dropper.Position;
        float step = 9f * Time.DeltaTime;
        float x = MathF.Abs(targetX - p.X) <= step ? targetX : p.X + MathF.Sign(targetX - p.X) * step;
        dropper.Position = new Vector3(x, p.Y, p.Z);
        if (waited >= thinkSeconds && MathF.Abs(dropper.Position.X - targetX) < 0.01f)
        {
            aiming = false;
            thrower.Throw();
        }
    }

    /// <summary>After a moment to look at it, presses the preferred answer of a panel that covers the board.</summary>
    void AnswerPanel(BasePopup panel)
    {
        panelWait += Time.UnscaledDeltaTime;
        if (panelWait < 1.2f) return;
        panelWait = 0;
        buttons.Clear();
        panel.SceneObject.GetComponentsInChildren(buttons);
        foreach (var name in panelAnswers)
            foreach (var button in buttons)
                if (button.Name == name && button.Interactable && button.SceneObject.ActiveInHierarchy)
                {
                    button.Click();
                    return;
                }
    }

    float ChooseX(ThrowCharController thrower)
    {
        var player = thrower.playerController;
        float left = player?.leftBound ?? -innerHalfWidth;
        float right = player?.rightBound ?? innerHalfWidth;
        int level = thrower.currentChar!.GetComponent<SpriteIndex>()?.index ?? -1;
        // Indexed loops here and below: foreach over the read-only interface would box an enumerator.
        var pieces = CharTracker.Instance?.Chars;
        float bestY = float.NegativeInfinity;
        float bestX = float.NaN;
        if (pieces != null)
            for (int i = 0; i < pieces.Count; i++)
            {
                var piece = pieces[i];
                if (piece.CharIndex != level) continue;
                var pos = piece.Transform.Position;
                if (pos.Y > bestY && IsExposed(piece, pieces)) { bestY = pos.Y; bestX = pos.X; }
            }
        if (!float.IsNaN(bestX)) return Math.Clamp(bestX + Random.Range(-0.05f, 0.05f), left, right);
        float lowestTop = float.PositiveInfinity;
        float lowestX = 0;
        for (int i = 0; i < Columns; i++)
        {
            float x = left + (right - left) * i / (Columns - 1);
            float top = pieces == null ? floorTop : ColumnTop(x, pieces);
            if (top < lowestTop - 0.05f) { lowestTop = top; lowestX = x; }
        }
        return lowestX;
    }

    /// <summary>Nothing rests on top of it: a character dropped straight above would land on it.</summary>
    static bool IsExposed(CharInfo piece, IReadOnlyList<CharInfo> pieces)
    {
        var p = piece.Transform.Position;
        float r = piece.Transform.LocalScale.X / 2;
        for (int i = 0; i < pieces.Count; i++)
        {
            var other = pieces[i];
            if (other == piece) continue;
            var o = other.Transform.Position;
            if (o.Y > p.Y && MathF.Abs(o.X - p.X) < r + other.Transform.LocalScale.X / 2 - 0.1f) return false;
        }
        return true;
    }

    float ColumnTop(float x, IReadOnlyList<CharInfo> pieces)
    {
        float top = floorTop;
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i].Transform.Position;
            float r = pieces[i].Transform.LocalScale.X / 2;
            if (MathF.Abs(p.X - x) < r) top = MathF.Max(top, p.Y + r);
        }
        return top;
    }
}
