namespace MergeDrop.Game;

/// <summary>
/// Keyboard and gamepad use of the panels. While a panel other than the gameplay one is on top
/// (the home screen too), arrows, WASD, the D-pad and the left stick move a focus among the buttons
/// a tap could reach; Enter, Space and the south button press the focused one; Escape, the east and
/// the start button go back through the top panel's close, no or continue button. With the gameplay
/// panel on top, Escape and start open the in-game settings and the boost keys press the boost
/// buttons. While a boost waits for a piece (its prompt on top), the same keys move the focus among
/// the pieces on the board instead and the press selects one as a tap would; back still cancels.
/// Tab or the pad's select puts the focus on the gameplay panel's own buttons (menu, coins, the
/// rewarded ad...), moved and pressed as on any panel; back, Tab again or the mouse hand the keys
/// back to the dropper.
/// Every key is read here once a frame, so one press never does two things, and a frame whose keys
/// were taken keeps them from the dropper.
/// The focus shows only once a key is used and hides on any mouse move or click; the first key shows
/// it on the top panel's main button without acting, so a press meant for the board that lands as a
/// panel opens never presses its buttons.
/// </summary>
public sealed class PanelNavigator : Behaviour
{
    /// <summary>Seconds a held direction waits before repeating, then between repeats (real time).</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;
    /// <summary>Stick deflection that counts as a push, and the one it must fall under before the next push.</summary>
    public const float StickPush = 0.6f;
    public const float StickRest = 0.35f;

    /// <summary>
    /// Names panels give their way back, most specific first: the close cross, a decline, a cancel,
    /// the settings' cross and continue. The first reachable one on the top panel is pressed.
    /// </summary>
    public static readonly string[] BackButtonNames =
    {
        "CloseButton", "BackButton", "NoButton", "BoostCloseButton", "SettingsCloseButton", "HomeSettingsCloseButton", "OptionsCloseButton", "KeysCloseButton", "CloseBtn", "ContinueButton",
    };

    static int takenFrame = -1;
    static bool onPlayPanel;

    static PanelNavigator() => GameStatics.OnReset(() =>
    {
        takenFrame = -1;
        onPlayPanel = false;
    });

    /// <summary>True when the panels took this frame's keys; the dropper must not act on them.</summary>
    public static bool TookKeysThisFrame => takenFrame == Time.FrameCount;

    /// <summary>
    /// True while Tab (or the pad's select) has put the keys on the gameplay panel's buttons: arrows
    /// and Space are the focus's then, not the dropper's, until back, Tab or the mouse leaves.
    /// </summary>
    public static bool KeysOnPlayPanel => onPlayPanel;

    public FocusHighlight? highlight;

    readonly List<Button> reachable = new(32);
    readonly List<CharInfo> pieces = new(64);
    Button? focus;
    CharInfo? piece;
    // The focused piece's life: a pooled piece may come back as another.
    int pieceId;
    Vector2 lastPiecePoint;
    bool choosing;
    bool showFocus;
    bool wasActive;
    Vector2 heldDirection;
    float nextRepeat;
    bool stickPushed;
    float nextDefaultTry;

    /// <summary>The button that has the focus, or null while the focus is hidden or on a piece.</summary>
    public Button? Focused => showFocus && !choosing ? focus : null;

    /// <summary>The piece that has the focus while a boost waits for one, or null.</summary>
    public CharInfo? FocusedPiece => showFocus && choosing ? piece : null;

    protected override void Update()
    {
        if (!HUDSystem.Exists) return;
        var hud = HUDSystem.Instance!;
        // A second home scene's copy lives until the end of its first frame; only the kept one reads keys.
        if (hud.SceneObject != SceneObject) return;
        // A full-screen ad has the window; the keys wait for it to go.
        if (FullScreenAd.OnScreen)
        {
            Deactivate();
            return;
        }

        var top = hud.GetTopInputPopup();
        bool menuKey = Keyboard.WasPressedThisFrame(Key.Escape) || Gamepad.WasPressedThisFrame(GamepadButton.Start);
        bool panelKey = Keyboard.WasPressedThisFrame(Key.Tab) || Gamepad.WasPressedThisFrame(GamepadButton.Select);
        bool pointerUsed = Pointer.WasPressedThisFrame || Pointer.Delta != Vector2.Zero;
        if (top is not GamePlayPanel || !top.SceneObject.ActiveInHierarchy)
        {
            // The round's panel is not under the others any more (home, a new round): its focus is over.
            if (hud.GetActive<GamePlayPanel>() is not { } open || !open.SceneObject.ActiveInHierarchy) onPlayPanel = false;
        }
        if (top is GamePlayPanel play)
        {
            if (onPlayPanel && (panelKey || menuKey || Gamepad.WasPressedThisFrame(GamepadButton.East) || pointerUsed))
            {
                // Back to the dropper: the key that left is not also a move or a drop.
                if (!pointerUsed) Take();
                onPlayPanel = false;
                Deactivate();
                return;
            }
            if (!onPlayPanel && panelKey)
            {
                Take();
                onPlayPanel = true;
                wasActive = true;
                showFocus = true;
                focus = FirstOf(play);
                Draw();
                return;
            }
            if (!onPlayPanel)
            {
                Deactivate();
                if (menuKey)
                {
                    Take();
                    if (RoundRecorder.Recording) RoundRecorder.Instance!.NoteMenu();
                    play.OpenSettings();
                    showFocus = true;
                }
                else if (BoostKey(play))
                {
                    // Whatever the boost opens (its prompt) shows the focus at once: the player is on keys.
                    showFocus = true;
                }
                return;
            }
            if (BoostKey(play)) showFocus = true;
        }
        else if (top == null)
        {
            Deactivate();
            return;
        }

        if (pointerUsed) showFocus = false;
        var direction = ReadDirection();
        bool submit = Keyboard.WasPressedThisFrame(Key.Enter) || Keyboard.WasPressedThisFrame(Key.Space) || Gamepad.WasPressedThisFrame(GamepadButton.South);
        bool back = top is not GamePlayPanel && (menuKey || Gamepad.WasPressedThisFrame(GamepadButton.East));

        // Keys of the frame a panel came up belong to whatever was on top before it.
        bool fresh = !wasActive;
        wasActive = true;
        choosing = IsChoosing(top);
        // A direction held since before (steering the dropper as the panel came up) does not repeat into it.
        if (fresh) nextRepeat = float.PositiveInfinity;
        if (!fresh && (back || submit || direction != Vector2.Zero))
        {
            Take();
            if (back) Back(top);
            else if (choosing) ChoosePiece(submit, direction);
            else if (!showFocus || !UINavigation.IsReachable(focus)) ShowDefault(top);
            else if (submit) focus!.Submit();
            else Move(direction);
        }
        top = hud.GetTopInputPopup();
        if (top == null || (top is GamePlayPanel && !onPlayPanel))
        {
            Deactivate();
            return;
        }
        choosing = IsChoosing(top);
        if (choosing) KeepPieceChoosable();
        else KeepFocusReachable(top);
        Draw();
    }

    /// <summary>A boost waits for a piece and its prompt is the top panel (nothing lies over it).</summary>
    static bool IsChoosing(BasePopup top) => top is BoostPanel && InputClickHandler.Exists && InputClickHandler.Instance!.isWaiting;

    /// <summary>
    /// With the gameplay panel on top, each boost's key or pad button presses its button through a
    /// submit, as a tap would; true when a boost key was pressed.
    /// </summary>
    bool BoostKey(GamePlayPanel play)
    {
        var boosts = play.boostList;
        for (int i = 0; i < boosts.Count; i++)
        {
            var boost = boosts[i];
            if (boost == null) continue;
            if (!Keyboard.WasPressedThisFrame(boost.key) && !Gamepad.WasPressedThisFrame(boost.pad)) continue;
            Take();
            var button = BoostButton(play, boost.boostType);
            // A button a tap could not reach (covered, hidden) is not pressed by its key either.
            if (UINavigation.IsReachable(button)) button!.Submit();
            return true;
        }
        return false;
    }

    static Button? BoostButton(GamePlayPanel play, BoostType boost)
    {
        var parent = play.buttonParent;
        if (parent == null) return null;
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var ui = parent.GetChild(i).SceneObject.GetComponent<BoostButtonUI>();
            if (ui?.boost != null && ui.boost.boostType == boost) return ui.playBoost;
        }
        return null;
    }

    /// <summary>The first key shows the focus on the default piece; then a direction moves it and a press selects it.</summary>
    void ChoosePiece(bool submit, Vector2 direction)
    {
        if (!showFocus || !PieceChoosable)
        {
            showFocus = true;
            PieceNavigation.FindChoosable(pieces);
            Focus(PieceNavigation.PickDefault(pieces));
            return;
        }
        if (submit)
        {
            InputClickHandler.Instance!.Select(piece!);
            return;
        }
        PieceNavigation.FindChoosable(pieces);
        var next = PieceNavigation.FindInDirection(piece!, direction, pieces);
        if (next != null) Focus(next);
    }

    /// <summary>
    /// A focused piece that merged away or was removed hands the focus to the piece nearest where it
    /// was (the merged one, usually); the focus follows a piece that rolls.
    /// </summary>
    void KeepPieceChoosable()
    {
        if (!showFocus) return;
        if (PieceChoosable)
        {
            lastPiecePoint = PieceNavigation.ScreenCentre(piece!);
            return;
        }
        bool had = piece != null;
        PieceNavigation.FindChoosable(pieces);
        Focus(had ? PieceNavigation.Nearest(lastPiecePoint, pieces) : PieceNavigation.PickDefault(pieces));
        if (piece != null) lastPiecePoint = PieceNavigation.ScreenCentre(piece);
    }

    bool PieceChoosable => PieceNavigation.IsChoosable(piece) && piece!.InstanceId == pieceId;

    void Focus(CharInfo? chosen)
    {
        piece = chosen;
        pieceId = chosen?.InstanceId ?? 0;
    }

    void Deactivate()
    {
        wasActive = false;
        showFocus = false;
        focus = null;
        piece = null;
        choosing = false;
        heldDirection = Vector2.Zero;
        Draw();
    }

    static void Take() => takenFrame = Time.FrameCount;

    void Back(BasePopup top)
    {
        showFocus = true;
        UINavigation.FindReachable(reachable);
        for (int n = 0; n < BackButtonNames.Length; n++)
        {
            for (int i = 0; i < reachable.Count; i++)
            {
                var b = reachable[i];
                if (b.Name == BackButtonNames[n] && IsOn(b, top))
                {
                    focus = b;
                    b.Submit();
                    return;
                }
            }
        }
    }

    void Move(Vector2 direction)
    {
        UINavigation.FindReachable(reachable);
        var next = UINavigation.FindInDirection(focus!, direction, reachable);
        if (next != null) focus = next;
    }

    void ShowDefault(BasePopup top)
    {
        showFocus = true;
        focus = PickDefault(top);
    }

    /// <summary>The gameplay panel's first button in reading order: topmost, then leftmost.</summary>
    Button? FirstOf(BasePopup panel)
    {
        UINavigation.FindReachable(reachable);
        Button? best = null;
        Rect bestRect = default;
        for (int i = 0; i < reachable.Count; i++)
        {
            var b = reachable[i];
            if (!IsOn(b, panel)) continue;
            var r = b.RectTransform.WorldRect;
            bool better = best == null || r.Center.Y > bestRect.Center.Y + 1f
                          || (MathF.Abs(r.Center.Y - bestRect.Center.Y) <= 1f && r.Center.X < bestRect.Center.X);
            if (better)
            {
                best = b;
                bestRect = r;
            }
        }
        return best;
    }

    /// <summary>Once the focused button is gone or covered, the focus goes to the top panel's main button.</summary>
    void KeepFocusReachable(BasePopup top)
    {
        if (!showFocus || UINavigation.IsReachable(focus)) return;
        focus = null;
        // While nothing is reachable (a panel fading in, a transition over the screen), look again now and then.
        if (Time.UnscaledTime < nextDefaultTry) return;
        focus = PickDefault(top);
        if (focus == null) nextDefaultTry = Time.UnscaledTime + 0.1f;
    }

    /// <summary>
    /// The top panel's main button: the one it names, else its largest reachable one, the topmost and then leftmost among
    /// equals; when the top panel has none, the largest reachable anywhere.
    /// </summary>
    Button? PickDefault(BasePopup top)
    {
        UINavigation.FindReachable(reachable);
        var main = top.MainButton;
        if (main != null && reachable.Contains(main)) return main;
        var best = Largest(top, true);
        return best ?? Largest(top, false);
    }

    Button? Largest(BasePopup top, bool onTopOnly)
    {
        Button? best = null;
        Rect bestRect = default;
        for (int i = 0; i < reachable.Count; i++)
        {
            var b = reachable[i];
            if (onTopOnly && !IsOn(b, top)) continue;
            var r = b.RectTransform.WorldRect;
            if (best == null || Better(r, bestRect))
            {
                best = b;
                bestRect = r;
            }
        }
        return best;
    }

    static bool Better(Rect r, Rect than)
    {
        float area = r.Width * r.Height, other = than.Width * than.Height;
        if (MathF.Abs(area - other) > 0.01f * MathF.Max(area, other)) return area > other;
        if (MathF.Abs(r.Center.Y - than.Center.Y) > 1f) return r.Center.Y > than.Center.Y;
        return r.Center.X < than.Center.X;
    }

    static bool IsOn(Button b, BasePopup panel)
    {
        for (var t = b.Transform; t != null; t = t.Parent)
            if (t == panel.Transform) return true;
        return false;
    }

    /// <summary>This frame's move: a new key direction at once, a held one after the repeat delay, a stick push once.</summary>
    Vector2 ReadDirection()
    {
        var keys = new Vector2(Axis(Key.Right, Key.D, GamepadButton.DpadRight) - Axis(Key.Left, Key.A, GamepadButton.DpadLeft),
                               Axis(Key.Up, Key.W, GamepadButton.DpadUp) - Axis(Key.Down, Key.S, GamepadButton.DpadDown));
        float now = Time.UnscaledTime;
        var move = Vector2.Zero;
        if (keys != heldDirection)
        {
            heldDirection = keys;
            nextRepeat = now + RepeatDelay;
            move = keys;
        }
        else if (keys != Vector2.Zero && now >= nextRepeat)
        {
            nextRepeat = now + RepeatInterval;
            move = keys;
        }

        var stick = Gamepad.LeftStick;
        float length = stick.Length();
        if (stickPushed && length < StickRest) stickPushed = false;
        else if (!stickPushed && length > StickPush)
        {
            stickPushed = true;
            if (move == Vector2.Zero) move = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
        }
        return move;
    }

    static float Axis(Key key, Key alternative, GamepadButton pad) =>
        Keyboard.IsPressed(key) || Keyboard.IsPressed(alternative) || Gamepad.IsPressed(pad) ? 1f : 0f;

    void Draw()
    {
        if (highlight == null) return;
        var shownPiece = FocusedPiece;
        var shown = Focused;
        if (HUDSystem.Exists && HUDSystem.Instance!.GetActive<BoostPanel>() is { } prompt) prompt.ShowHand(shownPiece == null);
        if (shownPiece != null) highlight.Show(shownPiece);
        else if (shown != null) highlight.Show(shown);
        else if (highlight.IsShown) highlight.Hide();
    }
}
