/*
 * Lays out one game's board in code: camera and background first, then the walled box, the
 * services and last the dropper. Build runs the steps in dependency order, because the tracker and
 * dropper need the box, the combo system needs the board canvas, and the dropper needs the
 * selector and the parent for pieces. The constants are the shared geometry from which walls, loss
 * zone, drop bounds and aim line are derived, so changing one moves them together. Services and
 * the dropper are wired while inactive and then switched on, so their fields are set before they
 * wake.
 */
using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>
/// The play scene (build index 1): the camera, the box with its loss zone, the dropper and the
/// board services. Everything here belongs to one game and goes when the scene is loaded again.
/// World units: the box is 6.4 wide inside, its floor at y = -5.4 and its rim at y = 3.8.
/// </summary>
public static class PlayScene
{
    /// <summary>
    /// The walls' inner faces stand at x = -3.2 and 3.2; wall thickness is added outside them, so
    /// it never narrows the play space.
    /// </summary>
    public const float InnerHalfWidth = 3.2f;
    public const float FloorTop = -5.4f;
    /// <summary>Orthographic half-height the play camera rests at; the box is laid out for it.</summary>
    public const float CameraSize = 8f;
    public const float Rim = 3.8f;
    public const float WallThickness = 0.6f;
    /// <summary>
    /// This is 1.2 units above the rim, so the dropper's origin starts clear of the box.
    /// </summary>
    public const float DropperY = 5.0f;
    /// <summary>
    /// The loss zone runs from here up to the rim, 2.6 to 3.8, making it 1.2 units high.
    /// </summary>
    public const float LossZoneBottom = 2.6f;

    public static void Build(GameContent content)
    {
        // Pieces on the held layer must pass through settled characters and through each other, or
        // a waiting piece could push the pile. DropBounds sits on the held layer too, so both
        // exclusions also cover it.
        Physics2D.IgnoreLayerCollision(CharCombiner.CharacterLayer, CharacterPrefabs.HeldLayer);
        Physics2D.IgnoreLayerCollision(CharacterPrefabs.HeldLayer, CharacterPrefabs.HeldLayer);

        var camera = SceneKit.MainCamera(CameraSize, new Vector3(0, 0.3f, -10), Palette.PlayBackground);
        UIBuilder.CreateEventSystem();
        var background = Background(camera);
        // A window wider than the play column shows the same art, dimmed, beside it.
        Screen.LetterboxArt = Skin.PlayBackground.Texture;
        var box = Box();

        SceneKit.Service<CharTracker>("CharTracker", c => { c.dontDestroyOnLoad = false; c.box = box; });
        var selector = SceneKit.Service<CharSelector>("CharSelector", s =>
        {
            s.dontDestroyOnLoad = false;
            s.randomConfig = content.randomConfig;
        });

        // Sorting order 8 keeps the board canvas below the popups' canvas at 10 and the effects
        // canvas, which drops to 9 at its lowest.
        var boardUi = SceneKit.OverlayCanvas("BoardUI", 8);
        // Nothing here takes a touch; a raycaster here would be the one the board's touch test consults and hide the panels' buttons.
        Object.Destroy(boardUi.SceneObject.GetComponent<GraphicRaycaster>()!);
        var fitter = camera.SceneObject.AddComponent<PlayfieldFitter>();
        fitter.playCamera = camera;
        fitter.canvas = boardUi;
        fitter.background = background;
        // BannerBandInset moves this rectangle's edges away from a banner. The coin target is
        // anchored to its top right corner, so the point where the combo system sends gems shifts
        // with it.
        var clear = UIBuilder.CreateStretched("ClearOfBanner", boardUi.Transform);
        clear.SceneObject.AddComponent<BannerBandInset>();
        var coinTarget = UIBuilder.CreateRect("CoinTarget", clear);
        coinTarget.Anchor(new Vector2(1f, 1f), GamePlayPanel.CoinIconPosition, new Vector2(10, 10));
        SceneKit.Service<MergeComboSystem>("MergeComboSystem", m =>
        {
            m.dontDestroyOnLoad = false;
            m.rewardConfig = content.comboRewards;
            m.CoinEC = content.coinEC;
            m.uiCanvas = boardUi;
            m.endPos = coinTarget;
            m.gemPrefab = GemTemplate();
        });

        SceneKit.Service<BoostManager>("BoostManager", b =>
        {
            b.dontDestroyOnLoad = false;
            b.boostList = content.boosts;
            // Must equal the size given to the camera above, since both describe the same resting
            // view.
            b.restingCameraSize = CameraSize;
            b.CoinEC = content.coinEC;
        });
        SceneKit.Service<InputClickHandler>("InputClickHandler", h => h.dontDestroyOnLoad = false);

        var pieces = new SceneObject("Pieces");
        // Room for the children is reserved before the dropper can add any, so the list need not
        // grow during play.
        pieces.Transform.ReserveChildren(CharTracker.RoomFor);
        Dropper(selector, box, pieces.Transform);
        if (GameBoot.Options.Autoplay) SceneKit.Service<Autoplay>("Autoplay", a => { a.innerHalfWidth = InnerHalfWidth; a.floorTop = FloorTop; });
    }

    static SpriteRenderer Background(Camera camera)
    {
        var bg = new SceneObject("Background");
        var sr = bg.AddComponent<SpriteRenderer>();
        sr.Sprite = Skin.PlayBackground;
        sr.SortingOrder = -100;
        bg.Transform.Position = new Vector3(camera.Transform.Position.X, camera.Transform.Position.Y, 0);
        var size = sr.Sprite.WorldSize;
        // The full view is twice the orthographic size, so a factor of 2.2 overshoots it by a
        // tenth: size 8 shows 16 units and the picture is 17.6 high and 13.2 wide. Dividing by the
        // sprite's own size turns those targets into scales.
        float height = camera.OrthographicSize * 2.2f;
        bg.Transform.LocalScale = new Vector3(height * 0.75f / size.X, height / size.Y, 1);
        return sr;
    }

    static SceneObject Box()
    {
        var box = new SceneObject("Box");
        // The walls reach down past the floor's top by one thickness, closing the corners: 3.8 +
        // 5.4 + 0.6 = 9.8 high, centred at y = -1.1, which spans -6.0 to 3.8.
        float height = Rim - FloorTop + WallThickness;
        float wallY = (Rim + FloorTop - WallThickness) / 2;
        // Only a picture: a collider here would fill the whole inside of the box.
        Solid(box.Transform, "Back", new Vector2(0, (Rim + FloorTop) / 2), new Vector2(InnerHalfWidth * 2, Rim - FloorTop), Skin.BoxBack, Palette.BoxInside, -50, collider: false);
        Solid(box.Transform, "LeftWall", new Vector2(-InnerHalfWidth - WallThickness / 2, wallY), new Vector2(WallThickness, height), Skin.Wall, Palette.Wall, 5);
        Solid(box.Transform, "RightWall", new Vector2(InnerHalfWidth + WallThickness / 2, wallY), new Vector2(WallThickness, height), Skin.Wall, Palette.Wall, 5);
        Solid(box.Transform, "Floor", new Vector2(0, FloorTop - WallThickness / 2), new Vector2(InnerHalfWidth * 2 + WallThickness * 2, WallThickness), Skin.Floor, Palette.Wall, 6);

        var zone = new SceneObject("LossZone", box.Transform);
        zone.Transform.LocalPosition = new Vector3(0, (LossZoneBottom + Rim) / 2, 0);
        // Kept inactive until the trigger and the loss component are both set up, so TriggerLoss
        // wakes with its collider present and its persistence flag cleared.
        zone.SetActive(false);
        var trigger = zone.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(InnerHalfWidth * 2, Rim - LossZoneBottom);
        trigger.IsTrigger = true;
        var loss = zone.AddComponent<TriggerLoss>();
        loss.dontDestroyOnLoad = false;
        zone.SetActive(true);

        var line = new SceneObject("LossLine", box.Transform);
        var lr = line.AddComponent<LineRenderer>();
        lr.PositionCount = 2;
        lr.SetPosition(0, new Vector3(-InnerHalfWidth, LossZoneBottom, 0));
        lr.SetPosition(1, new Vector3(InnerHalfWidth, LossZoneBottom, 0));
        // The two points are relative to the line's own object, so the line follows the box if
        // that is moved.
        lr.UseWorldSpace = false;
        lr.Width = 0.12f;
        lr.Color = Palette.LossLine;
        lr.Material = new Material("LossLine") { MainTexture = Skin.LossDashTexture, MainTextureScale = new Vector2(3f, 1f) };
        lr.SortingOrder = 40;
        var danger = line.AddComponent<DangerLine>();
        danger.line = lr;
        danger.zone = loss;
        danger.calmColor = Palette.LossLine;
        danger.dangerColor = Palette.LossLineDanger;
        // Matches the width set on the renderer above; change both together.
        danger.calmWidth = 0.12f;
        return box;
    }

    /// <summary>
    /// Builds one rectangular part of the box, centred in the parent's space, with a collider of
    /// the same extent unless told otherwise.
    /// </summary>
    static void Solid(Transform parent, string name, Vector2 center, Vector2 size, Sprite sprite, Color color, int order, bool collider = true)
    {
        var so = new SceneObject(name, parent);
        so.Transform.LocalPosition = new Vector3(center, 0);
        var sr = so.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.Color = color;
        // A sprite with a border is sliced and takes its extent from Size, keeping its corners
        // undistorted; one without is drawn simple and has to be stretched through the transform's
        // scale.
        sr.DrawMode = sprite.Border != Vector4.Zero ? SpriteDrawMode.Sliced : SpriteDrawMode.Simple;
        sr.Size = size;
        if (sr.DrawMode == SpriteDrawMode.Simple)
            so.Transform.LocalScale = new Vector3(size.X / sprite.WorldSize.X, size.Y / sprite.WorldSize.Y, 1);
        sr.SortingOrder = order;
        if (!collider) return;
        var box = so.AddComponent<BoxCollider2D>();
        // The collider is scaled by the transform too. For a simple sprite 2 units wide asked to
        // be 0.6, the scale is 0.3, so a collider of 2 ends up 0.6; using the requested size would
        // shrink it twice.
        box.Size = sr.DrawMode == SpriteDrawMode.Simple ? sprite.WorldSize : size;
        box.Friction = 0.4f;
    }

    /// <summary>
    /// Builds the aiming rig. The player controller, thrower, aim line and FollowX all share the
    /// one CharPos transform, so they agree on where the piece hangs.
    /// </summary>
    static void Dropper(CharSelector selector, SceneObject box, Transform pieces)
    {
        var bounds = new SceneObject("DropBounds", box.Transform);
        bounds.Layer = CharacterPrefabs.HeldLayer;
        bounds.Transform.LocalPosition = new Vector3(0, (Rim + FloorTop) / 2, 0);
        var boundary = bounds.AddComponent<BoxCollider2D>();
        // Covers the inside of the box exactly, 6.4 by 9.2, and is a trigger, so it gives the
        // controller its limits without blocking anything.
        boundary.Size = new Vector2(InnerHalfWidth * 2, Rim - FloorTop);
        boundary.IsTrigger = true;

        var dropper = new SceneObject("Dropper");
        dropper.Transform.Position = new Vector3(0, DropperY, 0);
        // Held inactive while its components and the child aim line are wired to each other;
        // activation comes last.
        dropper.SetActive(false);
        var charPos = new SceneObject("CharPos", dropper.Transform).Transform;
        var input = dropper.AddComponent<PlayerInput>();
        input.Actions = Controls.Create();
        dropper.AddComponent<UserInput>();
        var player = dropper.AddComponent<PlayerController>();
        player._boundaries = boundary;
        player._charThrowTransform = charPos;
        var thrower = dropper.AddComponent<ThrowCharController>();
        thrower.dontDestroyOnLoad = false;
        thrower.charPos = charPos;
        thrower.parentAfterThow = pieces;
        thrower.charSelector = selector;

        var aim = new SceneObject("AimLine", dropper.Transform);
        var line = aim.AddComponent<LineRenderer>();
        line.Width = 0.11f;
        line.Color = Palette.AimLine;
        line.Material = new Material("AimLine") { MainTexture = Skin.DashTexture, MainTextureScale = new Vector2(2.5f, 1f) };
        line.SortingOrder = 1;
        // The aim line's lower end belongs to the box rather than the dropper, which fixes its
        // height at the floor while FollowX is given CharPos as its target.
        var bottom = new SceneObject("AimBottom", box.Transform).Transform;
        bottom.LocalPosition = new Vector3(0, FloorTop, 0);
        var aimController = aim.AddComponent<AimLineController>();
        aimController.charPos = charPos;
        aimController.bottomPos = bottom;
        aimController.scrollSpeed = -1.2f;
        var follow = bottom.SceneObject.AddComponent<FollowX>();
        follow.target = charPos;
        dropper.SetActive(true);
    }

    /// <summary>A gem picture of the combo burst.</summary>
    static Prefab GemTemplate() => Prefab.CreateUI<Image>("Gem", image =>
    {
        image.Sprite = Skin.CoinIcon;
        image.RaycastTarget = false;
        // The icon fits inside the 70 by 70 rectangle set below without being distorted.
        image.PreserveAspect = true;
        image.SceneObject.RectTransform.SizeDelta = new Vector2(70, 70);
    });
}
