using MergeDrop.Game.Content;
using MergeDrop.Game.Content.Art;
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game;

/// <summary>
/// The home scene (build index 0), which starts first. It carries the persistent services: save,
/// game flow, popup stack and its transitions, audio, effects and analytics. When the scene is
/// loaded again, the second copies find the first ones and remove themselves.
/// </summary>
public static class HomeScene
{
    public static void Build(GameContent content, PanelTemplates panels)
    {
        SceneKit.MainCamera(8f, new Vector3(0, 0, -10), Palette.HomeBackground);
        UIBuilder.CreateEventSystem();
        Screen.LetterboxArt = Skin.HomeBackgroundSprite.Texture;

        SceneKit.Service<SaveSystem>("SaveSystem");

        var hud = SceneKit.OverlayCanvas("HUD", 10);
        hud.SceneObject.SetActive(false);
        var popupRoot = UIBuilder.CreateStretched("Popups", hud.Transform);
        var open = Transition(hud.Transform, "OpenTransition", from: 1f, to: 0f, duration: 0.9f);
        open.SceneObject.AddComponent<OpenPanel>();
        var close = Transition(hud.Transform, "CloseTransition", from: 0f, to: 1f, duration: 0.35f);
        close.SceneObject.AddComponent<ClosePanel>().openUI = open.SceneObject;
        var hudSystem = hud.SceneObject.AddComponent<HUDSystem>();
        hudSystem.popupPrefabs = panels.All;
        hudSystem.popupRoot = popupRoot;
        hud.SceneObject.AddComponent<PanelNavigator>().highlight = FocusLayer(hud.Transform);
        hud.SceneObject.SetActive(true);

        SceneKit.Service<MusicManager>("MusicManager", m =>
        {
            m.musicSource = m.SceneObject.AddComponent<AudioSource>();
            m.musicSource.Loop = true;
            m.musicConfig = content.musicConfig;
            m.followUp = SoundLibrary.FollowUp;
            m.followUpCount = SoundLibrary.FollowUpIds.Count;
            m.openings = SoundLibrary.MusicOpenings();
        });
        SceneKit.Service<SoundManager>("SoundManager", s =>
        {
            s.sfxSource = s.SceneObject.AddComponent<AudioSource>();
            s.soundConfig = content.soundConfig;
            s.riseLayer = SoundLibrary.RiseClip;
        });
        SceneKit.Service<VibrationManager>("VibrationManager");
        SceneKit.Service<ScoreAnimHelper>("ScoreAnimHelper");

        var floatingCanvas = SceneKit.OverlayCanvas("FloatingTexts", 5);
        floatingCanvas.SceneObject.SetActive(false);
        var spawner = floatingCanvas.SceneObject.AddComponent<FloatingTextSpawner>();
        spawner.floatingTextPrefab = EffectTemplates.FloatingText();
        spawner.canvas = floatingCanvas;
        floatingCanvas.SceneObject.SetActive(true);

        var vfxCanvas = SceneKit.OverlayCanvas("Effects", EffectLayerOrder.AbovePanels);
        vfxCanvas.SceneObject.SetActive(false);
        var vfx = vfxCanvas.SceneObject.AddComponent<VfxManager>();
        // A merge in a chain shows three bursts (its points, the combo label, the strip) for 0.6 s, and a
        // full box chains a dozen merges in that time: enough for that are made here, so it builds none in play.
        vfx.vfxEntries.Add(new VfxManager.VfxEntry { key = VfxManager.MERGEVFX, prefab = EffectTemplates.MergeBurst(), preloadCount = 36 });
        vfx.vfxEntries.Add(new VfxManager.VfxEntry { key = VfxManager.TOUCHVFX, prefab = EffectTemplates.TouchRipple(), preloadCount = 4 });
        vfxCanvas.SceneObject.AddComponent<EffectLayerOrder>().canvas = vfxCanvas;
        vfxCanvas.SceneObject.SetActive(true);

        // These keep their state for the whole run; a later home scene finds them and adds none. The
        // analytics start among them, so coming back home is not reported as another app open.
        if (SceneObject.FindFirst<FirebaseRun>() == null) Object.DontDestroyOnLoad(SceneKit.Service<FirebaseRun>("FirebaseRun").SceneObject);
        if (!AdManager.Exists()) Object.DontDestroyOnLoad(SceneKit.Service<AdManager>("AdManager", AdBackEnds.Build).SceneObject);
        if (!FirebaseRemoteConfigs.Exists()) Object.DontDestroyOnLoad(SceneKit.Service<FirebaseRemoteConfigs>("RemoteSettings").SceneObject);
        if (GoogleFirebase.instance == null) Object.DontDestroyOnLoad(SceneKit.Service<GoogleFirebase>("RevenueReporter").SceneObject);

        SceneKit.Service<RoundRecorder>("RoundRecorder");
        SceneKit.Service<ReplayPlayer>("ReplayPlayer");

        SceneKit.Service<GameManager>("GameManager", g =>
        {
            g.allThemes = content.themes;
            g.timeStillGameOver = 3f;
            g.open = open.SceneObject;
            g.close = close.SceneObject;
        });
    }

    /// <summary>
    /// The keyboard focus's own canvas inside the popups' one (so it lives and goes with it), drawn
    /// above the panels and below the effects; it has no raycaster, so it never hides a button from a tap.
    /// </summary>
    static FocusHighlight FocusLayer(Transform hud)
    {
        var layer = UIBuilder.CreateStretched("FocusLayer", hud);
        var canvas = layer.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 12;
        return FocusHighlight.Create(layer);
    }

    /// <summary>A full-screen overlay that fades when shown and hides itself by its own timer.</summary>
    static CanvasGroup Transition(Transform parent, string name, float from, float to, float duration)
    {
        var image = UIBuilder.CreateImage(name, parent, Skin.TransitionSprite, Palette.Transition);
        image.RectTransform.Stretch();
        var so = image.SceneObject;
        so.SetActive(false);
        // A cover that stays up while the next scene loads must not read as an empty screen.
        Ui.Icon(image.Transform, "Logo", Skin.LogoSprite, new Vector2(0, 300), 720);
        Ui.Icon(image.Transform, "Mascot", CharacterArt.Icon(0, 9, 320), new Vector2(0, -120), 340);
        Ui.OutlinedLabel(image.Transform, "Label", "Get ready!", 64, new Vector2(0, -400), new Vector2(700, 100));
        var group = so.AddComponent<CanvasGroup>();
        var fade = so.AddComponent<OverlayFade>();
        fade.group = group;
        fade.from = from;
        fade.to = to;
        fade.duration = duration;
        return group;
    }
}
