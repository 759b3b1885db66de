/*
 * Checks the player's options end to end: changing them in the panel, keeping them over a restart,
 * refusing bad stored values, and their effect on pieces, camera, texts and sound. Most tests open
 * the panel through the pause menu as a player would; others set PlayerOptions directly to see a
 * change take effect in a running game. The large text test takes a snapshot of the texts on
 * screen before and after and compares them pair by pair.
 */
using MergeDrop.Game.Content.Sound;
using MergeDrop.Game.Tests.Boosts;
using MergeDrop.Game.Tests.Screens;

namespace MergeDrop.Game.Tests.Options;

public class OptionsTests
{
    /// <summary>
    /// Needs a round on screen with its settings button free to click. The waits give each panel
    /// time to open, and the check at the end stops a test from going on in the wrong panel.
    /// </summary>
    static void OpenOptionsFromPause(GameHarness game)
    {
        game.Click("SettingsButton");
        game.Host.Step(2);
        game.Click("OptionsButton");
        game.Host.RunFor(0.4f);
        Assert.IsType<OptionsPanel>(game.Hud.GetTopPopup());
    }

    [Fact]
    public void Options_chosen_in_the_panel_apply_at_once_and_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("mergedrop-options-").FullName;
        try
        {
            using (var game = new GameHarness(dataPath: folder))
            {
                game.StartRound();
                OpenOptionsFromPause(game);
                foreach (var name in new[] { "LevelBadgesButton", "ReducedMotionButton", "LargeTextButton", "FullscreenButton" })
                    game.Click(name);
                // Each click takes 10 off the starting 100, so three give a sound volume of 70 and
                // five a music volume of 50.
                for (int i = 0; i < 3; i++) game.Click("SoundVolumeDownButton");
                for (int i = 0; i < 5; i++) game.Click("MusicVolumeDownButton");
                game.Host.Step(2);
                Assert.True(PlayerOptions.LevelBadges && PlayerOptions.ReducedMotion && PlayerOptions.LargeText && Screen.FullScreen);
                Assert.Equal((70, 50), (PlayerOptions.SoundVolume, PlayerOptions.MusicVolume));
                Assert.Equal(PlayerOptions.LargeTextScale, TextMetrics.Scale);

                // Escape leaves the options, then the pause, and the round goes on.
                game.Host.PressKey(Key.Escape);
                game.Host.RunFor(0.5f);
                Assert.IsType<SettingPanel>(game.Hud.GetTopPopup());
                game.Host.PressKey(Key.Escape);
                game.Host.RunFor(0.5f);
                Assert.IsType<GamePlayPanel>(game.Hud.GetTopPopup());
            }
            // The first game has been disposed, so this one starts from what was stored in the
            // folder.
            using (var again = new GameHarness(dataPath: folder))
            {
                again.RunIntoPlay();
                Assert.True(PlayerOptions.LevelBadges && PlayerOptions.ReducedMotion && PlayerOptions.LargeText);
                Assert.Equal((70, 50), (PlayerOptions.SoundVolume, PlayerOptions.MusicVolume));
                Assert.Equal(PlayerOptions.LargeTextScale, TextMetrics.Scale);
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Options_out_of_range_in_the_preferences_take_their_defaults_and_say_so()
    {
        var folder = Directory.CreateTempSubdirectory("mergedrop-options-").FullName;
        try
        {
            // 250 and -3 lie outside the volume range and both fall back to 100, and 7 is no on or
            // off value and falls back to off. The valid 1 for large text must survive beside
            // them.
            File.WriteAllText(Path.Combine(folder, "prefs.json"),
                """{"options.soundVolume":250,"options.musicVolume":-3,"options.levelBadges":7,"options.largeText":1}""");
            using var game = new GameHarness(dataPath: folder);
            game.RunIntoPlay();
            Assert.Equal((100, 100, false, true), (PlayerOptions.SoundVolume, PlayerOptions.MusicVolume, PlayerOptions.LevelBadges, PlayerOptions.LargeText));
            // Each of the three refused keys must be named in the log; the valid one is not looked
            // for.
            foreach (var key in new[] { "options.soundVolume", "options.musicVolume", "options.levelBadges" })
                Assert.Contains(game.Host.Log.Lines, l => l.Message.Contains(key));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void With_level_numbers_on_every_piece_the_held_one_and_the_preview_carry_their_level()
    {
        using var game = new GameHarness();
        game.StartRound();
        for (int i = 0; i < 4; i++)
        {
            // The drops are spread over 0.25, 0.40, 0.55 and 0.70 of the width.
            game.DropAt(game.Host.ScreenWidth * (0.25f + 0.15f * i));
            game.Host.RunFor(0.8f);
        }
        // The badges are there from the start but not drawn.
        Assert.All(game.Pieces, p => Assert.False(Badge(p.SceneObject).spriteRenderer!.Enabled));

        OpenOptionsFromPause(game);
        game.Click("LevelBadgesButton");
        // The first Escape leaves the options, the second the pause, so that the next drop reaches
        // the board.
        game.Host.PressKey(Key.Escape);
        game.Host.PressKey(Key.Escape);
        game.Host.RunFor(0.5f);
        game.DropAt(game.Host.ScreenWidth * 0.5f);
        game.Host.RunFor(1.5f);

        // Five pieces were dropped, but equal ones may have merged, so fewer can be left.
        Assert.True(game.Pieces.Count >= 3);
        foreach (var piece in game.Pieces)
        {
            var badge = Badge(piece.SceneObject);
            Assert.True(badge.spriteRenderer!.Enabled);
            // The index counts from zero and the badges from one: index 0 carries the sprite
            // Level1.
            Assert.Equal($"Level{piece.CharIndex + 1}", badge.spriteRenderer.Sprite!.Name);
            // Upright and on the piece, however it has rolled.
            Assert.Equal(0f, badge.Transform.Rotation, 3);
            // The piece's scale is its diameter. The badge must sit at least a tenth of the radius
            // from the centre, yet no further out than the rim.
            float radius = piece.Transform.LossyScale.X / 2;
            Assert.InRange(Vector3.Distance(badge.Transform.Position, piece.Transform.Position), radius * 0.1f, radius);
        }
        var held = ThrowCharController.Instance!.currentChar!;
        Assert.Equal($"Level{held.GetComponent<SpriteIndex>()!.index + 1}", Badge(held).spriteRenderer!.Sprite!.Name);
        var preview = game.Hud.GetActive<GamePlayPanel>()!.nextBadge!;
        Assert.True(preview.image!.Enabled);
        Assert.Equal($"Level{preview.level + 1}", preview.image.Sprite!.Name);

        // No frame is stepped after this, so the badges must react to the change itself rather
        // than at the next update.
        PlayerOptions.LevelBadges = false;
        Assert.All(game.Pieces, p => Assert.False(Badge(p.SceneObject).spriteRenderer!.Enabled));
        Assert.False(preview.image.Enabled);
    }

    /// <summary>
    /// Inactive children are searched too, so a hidden badge is found as well.
    /// </summary>
    static LevelBadge Badge(SceneObject piece) => piece.GetComponentInChildren<LevelBadge>(includeInactive: true)!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_keeps_the_camera_and_the_buttons_still_and_the_shake_still_ends(bool reduced)
    {
        using var rig = new BoostRig(coins: 100);
        PlayerOptions.ReducedMotion = reduced;
        var camera = Camera.Main!;
        float rest = camera.OrthographicSize;
        rig.Run(BoostType.Shake);
        float widest = rest;
        // Steps 300 frames, time enough for the shake to run out, and keeps the widest view seen
        // on the way.
        for (int i = 0; i < 60 * 5; i++)
        {
            rig.Host.Step();
            widest = MathF.Max(widest, camera.OrthographicSize);
        }
        // One check for both cases: with full motion the view must widen by more than 0.5, with
        // reduced motion it must not.
        Assert.Equal(!reduced, widest > rest + 0.5f);
        Assert.Equal(rest, camera.OrthographicSize);
        // The thrower being ready again shows that the boost has ended, with the motion or without
        // it.
        Assert.True(rig.Thrower.canThrow);

        // The bobbing preview and boost icons stop (or start again) as the option changes.
        var panel = rig.Game.Hud.GetActive<GamePlayPanel>()!;
        var preview = panel.nextChar!.RectTransform;
        var icon = panel.buttonParent!.GetComponentInChildren<BoostButtonUI>()!.iconImage!.RectTransform;
        // Flips the option and then flips it back, so both rows see the bobbing stop and start in
        // a running game.
        foreach (bool now in new[] { !reduced, reduced })
        {
            PlayerOptions.ReducedMotion = now;
            float y = preview.AnchoredY, iconY = icon.AnchoredY, travel = 0, iconTravel = 0;
            for (int i = 0; i < 90; i++)
            {
                rig.Host.Step();
                travel = MathF.Max(travel, MathF.Abs(preview.AnchoredY - y));
                iconTravel = MathF.Max(iconTravel, MathF.Abs(icon.AnchoredY - iconY));
            }
            // Over 90 frames a moving icon must stray more than 1 unit from where it began; a
            // still one must not.
            Assert.Equal((!now, !now), (travel > 1f, iconTravel > 1f));
        }
    }

    [Fact]
    public void Large_text_grows_the_texts_of_the_hud_and_panels_without_any_leaving_its_box_or_meeting_another()
    {
        using var game = new GameHarness();
        game.StartRound();
        OpenOptionsFromPause(game);
        game.Click("KeysButton");
        game.Host.RunFor(0.4f);
        // Taken with several panels open, so the texts of the HUD and of the panels above it are
        // measured together.
        var normal = Texts(game);

        PlayerOptions.LargeText = true;
        game.Host.Step(2);
        var large = Texts(game);

        // The two lists are compared by position, so they must hold the same texts in the same
        // order.
        Assert.Equal(normal.Count, large.Count);
        int grown = 0;
        for (int i = 0; i < large.Count; i++)
        {
            Assert.True(large[i].Size >= normal[i].Size, $"{large[i].Name} shrank");
            if (large[i].Size > normal[i].Size) grown++;
            // Holds only for texts that fitted before; one that already stuck out at normal size
            // is not judged.
            if (normal[i].Inside) Assert.True(large[i].Inside, $"{large[i].Name} '{large[i].Text.PlainText}' left its box");
            // Each pair is looked at once. Texts in different panels may lie over one another, and
            // so may two that already overlapped at normal size.
            for (int j = 0; j < i; j++)
                if (large[i].Panel == large[j].Panel && !Overlap(normal[i].Drawn, normal[j].Drawn))
                    Assert.False(Overlap(large[i].Drawn, large[j].Drawn), $"'{large[i].Text.PlainText}' meets '{large[j].Text.PlainText}'");
        }
        // Some texts may keep their size, but more than half must grow: of 30 texts at least 16.
        Assert.True(grown > large.Count / 2, $"only {grown} of {large.Count} texts grew");
    }

    /// <summary>
    /// One text as measured at one moment: the size it was given, the rectangle its glyphs fill,
    /// and whether that stays within its box.
    /// </summary>
    sealed record Shown(BasePopup Panel, Text Text, string Name, int Size, Rect Drawn, bool Inside);

    static List<Shown> Texts(GameHarness game)
    {
        var all = new List<Shown>();
        foreach (var panel in game.Hud.StackBottomToTop())
            foreach (var t in panel.SceneObject.GetComponentsInChildren<Text>())
            {
                // Hidden and empty texts draw nothing, so they can neither leave a box nor meet
                // another text.
                if (!t.IsActiveAndEnabled || t.PlainText.Length == 0) continue;
                var box = t.RectTransform.WorldRect;
                var drawn = t.DrawnWorldRect;
                // Half a unit of slack on each side keeps rounding from counting as leaving the
                // box.
                bool inside = drawn.XMin >= box.XMin - 0.5f && drawn.XMax <= box.XMax + 0.5f && drawn.YMin >= box.YMin - 0.5f && drawn.YMax <= box.YMax + 0.5f;
                all.Add(new Shown(panel, t, t.Name, t.ResolvedFontSize, drawn, inside));
            }
        return all;
    }

    /// <summary>
    /// Rectangles must share more than half a unit on both axes to overlap: spans 0 to 10 and 9.5
    /// to 20 only touch, since 9.5 is not below 9.5.
    /// </summary>
    static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax - 0.5f && b.XMin < a.XMax - 0.5f && a.YMin < b.YMax - 0.5f && b.YMin < a.YMax - 0.5f;

    [Fact]
    public void The_volumes_reach_the_audio_device()
    {
        using var game = new GameHarness();
        game.StartRound();
        OpenOptionsFromPause(game);
        var recorder = game.Host.Recorder;
        string music = SoundLibrary.Music(SoundLibrary.BackGround)!.Name, click = SoundLibrary.Get(SoundManager.CLICK)!.Name;
        // If the music is not playing there is no volume; the -1 then fails the check below.
        float musicAtFull = recorder.VolumeOf(music) ?? -1;
        Assert.True(musicAtFull > 0);

        // Cleared so that the search below finds the click of the next button and not an earlier
        // one.
        recorder.Played.Clear();
        // The volume is already at 100, so this click changes nothing and gives the click's level
        // at full volume.
        game.Click("SoundVolumeUpButton");
        float clickAtFull = recorder.Played.Find(p => p.Clip == click)!.Volume;
        // Five steps down leave the sound at 50 and eight leave the music at 20, hence the factors
        // 0.5 and 0.2 below.
        for (int i = 0; i < 5; i++) game.Click("SoundVolumeDownButton");
        for (int i = 0; i < 8; i++) game.Click("MusicVolumeDownButton");
        game.Host.Step(2);

        // The last sound on record is the click of the last button, played after the sound volume
        // had reached 50.
        Assert.Equal(clickAtFull * 0.5f, recorder.Played[^1].Volume, 3);
        // The music was never restarted, so its new level shows that a volume change reaches a
        // voice that is already playing.
        Assert.Equal(musicAtFull * 0.2f, recorder.VolumeOf(music)!.Value, 3);
    }
}
