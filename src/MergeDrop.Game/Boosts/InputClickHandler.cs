using System.Globalization;

namespace MergeDrop.Game;

/// <summary>
/// During a selection wait, turns the next tap on a character into that character. The tap is found
/// by physics under the pointer; the interface is not consulted, so a tap on the hand or a button
/// lying over a character selects the character. The prompt's cancel is the one exception: its tap only cancels. The keys (<see cref="PanelNavigator"/>) choose through
/// <see cref="Select"/>, the same end a tap has.
/// </summary>
public sealed class InputClickHandler : Singleton<InputClickHandler>
{
    public Action<CharInfo>? onCharClicked;
    public bool isWaiting;
    // Counts waits started, so a callback that starts a new wait keeps it.
    int waitCount;

    public void WaitForCharSelection(Action<CharInfo> callback)
    {
        onCharClicked = callback;
        isWaiting = true;
        waitCount++;
    }

    /// <summary>Ends the wait if <paramref name="callback"/> still owns it.</summary>
    internal void StopWaiting(Action<CharInfo> callback)
    {
        if (onCharClicked != callback) return;
        onCharClicked = null;
        isWaiting = false;
    }

    protected override void Update()
    {
        if (!isWaiting || !Touchscreen.PrimaryTouchBegan || CoveredByPanel()) return;
        var camera = Camera.Main;
        if (camera == null) return;
        var screen = Touchscreen.PrimaryTouchPosition;
        if (OnCancel(screen)) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, MathF.Abs(camera.Transform.Position.Z)));
        var point = new Vector2(world.X, world.Y);
        var hit = PieceAt(point);
        if (hit == null)
        {
            // Rounded first so a hair below zero reads 0.00, not -0.00.
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "Click missed: no collider hit at ({0:F2}, {1:F2})", MathF.Round(point.X, 2) + 0f, MathF.Round(point.Y, 2) + 0f));
            return;
        }
        var info = hit.SceneObject.GetComponent<CharInfo>();
        if (info == null)
        {
            Debug.Log("Hit object: " + hit.SceneObject.Name);
            return;
        }
        Select(info);
    }

    /// <summary>
    /// Hands <paramref name="info"/> to the waiting boost, as a tap on it does; the keys end here too.
    /// False (and nothing happens) when no wait is running.
    /// </summary>
    public bool Select(CharInfo info)
    {
        if (!isWaiting) return false;
        Debug.Log("Hit object: " + info.SceneObject.Name);
        if (RoundRecorder.Recording && CharTracker.Exists)
        {
            var chars = CharTracker.Instance!.Chars;
            for (int i = 0; i < chars.Count; i++)
                if (chars[i] == info) { RoundRecorder.Instance!.NoteSelect(i, info.CharIndex); break; }
        }
        int wait = waitCount;
        onCharClicked?.Invoke(info);
        if (waitCount == wait) isWaiting = false;
        return true;
    }

    static Collider2D? PieceAt(Vector2 point)
    {
        // The loss zone and the dropper's bounds are triggers spread over the whole pile: a tap means a body.
        bool triggers = Physics2D.QueriesHitTriggers;
        Physics2D.QueriesHitTriggers = false;
        var hit = Physics2D.Raycast(point, Vector2.Zero);
        Physics2D.QueriesHitTriggers = triggers;
        return hit.Collider;
    }

    /// <summary>The prompt's cancel answers its own tap; only that button is kept from the board.</summary>
    static bool OnCancel(Vector2 screen)
    {
        if (!HUDSystem.Exists) return false;
        var close = HUDSystem.Instance!.GetActive<BoostPanel>()?.closeBtn;
        return close != null && close.SceneObject.ActiveInHierarchy && close.RectTransform.WorldRect.Contains(screen);
    }

    /// <summary>A panel opened over the prompt (the revive offer, say) takes the tap, not the board.</summary>
    static bool CoveredByPanel()
    {
        if (!HUDSystem.Exists) return false;
        var hud = HUDSystem.Instance!;
        var panel = hud.GetActive<BoostPanel>();
        if (panel == null || !panel.IsOpen) return false;
        return hud.GetTopInputPopup() != panel;
    }
}
