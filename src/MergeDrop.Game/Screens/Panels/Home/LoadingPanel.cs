using MergeDrop.Game.Content;

namespace MergeDrop.Game;

/// <summary>The first screen: a bar that fills in about three seconds with random hesitations, then a game starts.</summary>
public sealed partial class LoadingPanel : BasePopup
{
    public Image? loadingBar;
    public SceneObject? icon;
    public float loadingTime = 3f;
    public float moveAmount = 20f;
    public float duration = 0.8f;
    public float timer;
    public float displayedProgress;
    public float targetProgress;
    public bool isLoading = true;
    public float pauseTimer;
    public float pauseDuration;
    public Tween? nextCharTween;
    /// <summary>Chance per frame that the bar hesitates again.</summary>
    public float hesitationChance = 0.02f;

    /// <summary>The panels a round shows, made one a frame while the bar fills (made in play, each took a frame).</summary>
    static readonly Type[] roundPanels =
    {
        typeof(OverPanel), typeof(GotNewPanel), typeof(LastChangePanel), typeof(NotifPanel), typeof(BoostPanel),
        typeof(AdBreak), typeof(NativeInter), typeof(SettingPanel),
    };
    int panelsMade;
    /// <summary>Pieces built ahead a frame, after the panels (about 55 frames for a theme).</summary>
    const int PiecesPerFrame = 8;
    bool piecesMade;

    protected override void Start()
    {
        if (loadingBar != null) loadingBar.FillAmount = 0;
        StartHesitation();
        if (icon != null)
        {
            var rect = icon.RectTransform;
            nextCharTween = rect.DoAnchorPosY(rect.AnchoredY + moveAmount, duration)
                .SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>Builds some of the selected theme's pieces; false once there are none left to build.</summary>
    static bool MakePieces()
    {
        var manager = GameManager.Instance;
        if (manager == null) return false;
        var theme = manager.SelectedTheme(SaveSystem.Instance?.Data) ?? (manager.allThemes.Count > 0 ? manager.allThemes[0] : null);
        return theme != null && CharacterPrefabs.Prewarm(theme, PiecesPerFrame);
    }

    void StartHesitation()
    {
        pauseDuration = Random.Range(0.4f, 0.9f);
        pauseTimer = 0;
    }

    protected override void Update()
    {
        if (!isLoading) return;
        if (panelsMade < roundPanels.Length && HUDSystem.Exists) HUDSystem.Instance!.Prepare(roundPanels[panelsMade++]);
        else if (!piecesMade) piecesMade = !MakePieces();
        float dt = Time.DeltaTime;
        timer += dt;
        targetProgress = Math.Clamp(timer / loadingTime, 0f, 1f);
        // In the window the last stretch of the bar waits for the pictures and sounds still being made;
        // a headless run waits for them at the end of the bar instead, so its frames stay the same.
        if (!Application.IsHeadless && !GameBoot.AssetsReady) targetProgress = MathF.Min(targetProgress, 0.95f);
        if (pauseTimer < pauseDuration)
        {
            pauseTimer += dt;
            return;
        }
        float step = 0.4f * dt;
        float gap = targetProgress - displayedProgress;
        displayedProgress = MathF.Abs(gap) <= step ? targetProgress : displayedProgress + MathF.Sign(gap) * step;
        if (loadingBar != null) loadingBar.FillAmount = displayedProgress;
        if (Random.Value < hesitationChance) StartHesitation();
        if (displayedProgress >= 1)
        {
            GameBoot.WaitForAssets();
            // Start-up leaves megabytes of garbage (pictures, sounds, code made ahead); collected now, behind
            // the full bar, it does not bring on a collection minutes into play, which would stall a frame.
            GC.Collect();
            isLoading = false;
            // A replay asked for on the command line plays instead of the first round.
            if (!ReplayLaunch.TryStart()) GameManager.Instance?.GameState(true);
            AnalyticsTracker.TrackFirstLoadingScreenCompleted();
        }
    }
}
