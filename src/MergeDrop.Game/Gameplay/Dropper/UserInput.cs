namespace MergeDrop.Game;

/// <summary>
/// Turns the pointer (the touch path; on the desktop the mouse) and the keyboard and gamepad
/// actions into four values the dropper reads. Both paths run every frame; the keys move the
/// dropper only while no drag is in progress and no panel covers the board, and either path can ask for a throw.
/// </summary>
public sealed class UserInput : Behaviour
{
    public static PlayerInput? instance { get; private set; }
    public static Vector2 MoveInput { get; private set; }
    public static bool IsThrowPressed { get; set; }
    public static bool IsDragging { get; private set; }
    public static Vector2 TouchPosition { get; private set; }

    static UserInput() => GameStatics.OnReset(() =>
    {
        instance = null;
        MoveInput = default;
        IsThrowPressed = false;
        IsDragging = false;
        TouchPosition = default;
    });

    InputAction? _moveAction;
    InputAction? _throwAction;

    protected override void Awake()
    {
        instance = GetComponent<PlayerInput>();
        _moveAction = instance?.Actions?.FindAction("Player/Move");
        _throwAction = instance?.Actions?.FindAction("Player/Throw");
    }

    protected override void Update()
    {
        IsThrowPressed = false;
        HandleTouch();
        if (IsDragging || !KeysReachTheBoard())
        {
            MoveInput = Vector2.Zero;
            return;
        }
        MoveInput = _moveAction?.ReadVector2() ?? Vector2.Zero;
        if (_throwAction != null && _throwAction.WasPressedThisFrame()) IsThrowPressed = true;
    }

    /// <summary>
    /// Keys have no position to test against the panels, so they reach the board only while no panel
    /// lies over the gameplay one (a passing notice does not count): a key must not drop behind the
    /// revive offer or a shop. A key the panels took this frame (the press that closed one) stays theirs,
    /// and no key reaches the board under a full-screen ad.
    /// </summary>
    static bool KeysReachTheBoard()
    {
        if (PanelNavigator.TookKeysThisFrame || PanelNavigator.KeysOnPlayPanel || FullScreenAd.OnScreen) return false;
        if (!HUDSystem.Exists) return true;
        var top = HUDSystem.Instance!.GetTopInputPopup();
        return top == null || top is GamePlayPanel;
    }

    public static void HandleTouch()
    {
        var screen = Touchscreen.PrimaryTouchPosition;
        if (Touchscreen.PrimaryTouchBegan) VfxManager.Instance?.Spawn(VfxManager.TOUCHVFX, new Vector3(screen, 0), 0f);
        if (!Touchscreen.PrimaryTouchPressed || UIUtils.IsTouchOverUI(screen))
        {
            if (IsDragging) IsThrowPressed = true;
            IsDragging = false;
            return;
        }
        IsDragging = true;
        var camera = Camera.Main;
        if (camera == null) return;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, MathF.Abs(camera.Transform.Position.Z)));
        TouchPosition = new Vector2(world.X, world.Y);
    }
}
