/*
 * Walks one game, in a window of the smallest allowed size, from loading through consent, an ad,
 * play and its panels to the home screens, and measures the text on each. Look adds offenders to
 * the shared tooSmall list instead of failing, so one run reports them all in the final assertion.
 * The order of the steps matters, since most screens are reached from the one before.
 */
using MergeDrop.Services.Tests;
using MergeDrop.Services;

namespace MergeDrop.Game.Tests.Screens;

/// <summary>In the smallest window the game opens, no text a player can see is drawn under about 11 pixels.</summary>
public class LegibilityTests
{
    /// <summary>
    /// Static, so it outlives the test instance; the test clears it before the first Look.
    /// </summary>
    static readonly List<string> tooSmall = new();

    /// <summary>Every visible text now on screen that is drawn below the smallest size, with where it is.</summary>
    static void Look(string where)
    {
        foreach (var canvas in Canvas.AllCanvases)
        {
            // Nested canvases are skipped because the search from their root already finds their
            // texts.
            if (!canvas.IsRootCanvas || !canvas.IsActiveAndEnabled) continue;
            foreach (var text in canvas.SceneObject.GetComponentsInChildren<Text>())
            {
                if (!text.IsActiveAndEnabled || string.IsNullOrWhiteSpace(text.PlainText)) continue;
                // Group and text opacity multiply: 0.8 times 0.6 is 0.48, which counts as not
                // visible.
                if (CanvasGroup.GetEffectiveAlpha(text.Transform) * text.Color.A < 0.5f) continue;
                // The font size is in canvas units; a size of 20 at a scale of 0.5 is drawn 10
                // pixels high.
                float pixels = text.ResolvedFontSize * text.Transform.LossyScale.Y;
                var line = $"{Path(text.Transform)} '{text.PlainText}' {pixels:F1} px";
                // The suffix check ignores the screen name, so the same text at the same size on a
                // later screen is listed once.
                if (pixels < Legibility.SmallestPixels - 0.05f && !tooSmall.Exists(l => l.EndsWith(line))) tooSmall.Add($"{where}: {line}");
            }
        }
    }

    /// <summary>Presses a button as a player would, lets the panel it opens come up, and looks.</summary>
    static void Visit(GameHarness game, string button, string where)
    {
        game.Click(button);
        game.Host.RunFor(0.5f);
        Look(where);
    }

    static string Path(Transform t) => t.Parent == null ? t.SceneObject.Name : Path(t.Parent) + "/" + t.SceneObject.Name;

    [Fact]
    public void No_text_on_the_screens_a_player_meets_is_smaller_than_eleven_pixels_in_the_smallest_window()
    {
        tooSmall.Clear();
        var config = new ServicesConfig();
        // The test answers the consent form and skips the ad itself, by tapping their buttons
        // below.
        config.Ads.LeaveToPlayer();
        using var game = new GameHarness(services: config, width: Legibility.MinWindowWidth, height: Legibility.MinWindowHeight);
        game.Host.RunFor(0.5f);
        Look("loading");
        Assert.True(game.Host.RunUntil(() => SimRig.Find("SimulatedConsentButton") != null, 10f));
        Look("consent");
        game.Host.Tap(SimRig.Find("SimulatedConsentButton")!.RectTransform.WorldRect.Center);
        Assert.True(game.Host.RunUntil(() => game.Services.FullScreenAdOpen, 15f), "no app-open ad");
        game.Host.RunFor(1f);
        Look("app-open ad");
        game.Host.Tap(SimRig.Find("SimulatedAdSkipButton")!.RectTransform.WorldRect.Center);
        game.Host.RunFor(2f);
        Look("play with the tutorial and the banner");
        game.Hud.Hide<TutorialPanel>();
        game.Host.RunFor(0.5f);
        Look("play");

        // Panels that would need long play or a lost round are shown directly through the Hud.
        game.Hud.Show<GotNewPanel>()!.ShowInfo(game.Game.allThemes[0].characters[5]);
        game.Host.RunFor(0.5f);
        Look("new character");
        game.Hud.Hide<GotNewPanel>();
        game.Host.RunFor(0.5f);
        Visit(game, "SettingsButton", "pause");
        game.Click("ContinueButton");
        game.Host.RunFor(0.5f);
        game.Hud.Show<NotifPanel>()!.ShowPopUp("Not enough money");
        game.Host.RunFor(0.3f);
        Look("notice");
        // Long enough for the notice to close by itself before the next panel is measured.
        game.Host.RunFor(2f);
        game.Hud.Show<LastChangePanel>();
        game.Host.RunFor(0.5f);
        Look("revive offer");
        game.Hud.Show<OverPanel>();
        game.Host.RunFor(0.5f);
        Look("game over");

        game.Game.HomeState(false);
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is HomePanel, 6f));
        game.Host.RunFor(1.5f);
        Look("home");
        Visit(game, "ShopTab", "coin shop");
        Visit(game, "ThemeTab", "theme shop");
        Visit(game, "SettingsButton", "home settings");
        Visit(game, "HomeOptionsButton", "options");
        Visit(game, "KeysButton", "keys");

        Assert.True(tooSmall.Count == 0, string.Join("\n", tooSmall));
    }
}
