using MergeDrop.Game;

namespace MergeDrop.Game.Tests.Replays;

/// <summary>Plays and records rounds with the built-in player, and plays replay files back.</summary>
internal static class ReplayRig
{
    /// <summary>
    /// One round of the built-in player with two bought boosts (a shake, and a hammer on a character)
    /// and a revive, lost again to the end; returns the file it was recorded to.
    /// </summary>
    public static string RecordFullRound(GameHarness game)
    {
        game.Save.Data.coin = 5000;
        game.RunIntoPlay();
        var host = game.Host;
        host.RunFor(20f);
        Assert.True(host.RunUntil(() => Clear(game), 30f), "the board never came clear");
        game.Click("ShakeButton");
        Assert.True(host.RunUntil(() => Clear(game), 30f), "the shake never ended");
        game.Click("HammerButton");
        Assert.True(host.RunUntil(() => game.Hud.GetTopPopup() is BoostPanel, 10f), "the hammer never asked for a character");
        TapPiece(game);
        Assert.True(host.RunUntil(() => game.Hud.GetTopPopup() is LastChangePanel, 600f), "the round was never lost");
        // The built-in player answers panels by code, also under a playing ad: it sits out the revive.
        var autoplay = SceneObject.FindFirst<Autoplay>()!;
        autoplay.Enabled = false;
        game.Click("ReviveButton");
        Assert.True(host.RunUntil(() => game.Hud.GetTopPopup() is BoostPanel, 60f), "the revive never came");
        TapPiece(game);
        autoplay.Enabled = true;
        var recorder = RoundRecorder.Instance!;
        Assert.True(host.RunUntil(() => recorder.LastFile != null, 900f), "the round never ended");
        return recorder.LastFile!;
    }

    /// <summary>Nothing covers the board (no panel, no ad) and the dropper is free.</summary>
    static bool Clear(GameHarness game) =>
        game.AdsSettled && game.Hud.GetTopPopup() is GamePlayPanel && ThrowCharController.Instance!.canThrow;

    static void TapPiece(GameHarness game)
    {
        var piece = game.Pieces[0];
        var s = Camera.Main!.WorldToScreenPoint(piece.Transform.Position);
        game.Host.Tap(new Vector2(s.X, s.Y));
    }

    /// <summary>Loads and plays a replay file to its end (at 4×), as the home screen would.</summary>
    public static ReplayPlayer PlayToEnd(GameHarness game, string path, int speed = 4)
    {
        Assert.True(ReplayPlayer.TryLoad(path, out var replay, out var error), error);
        var player = ReplayPlayer.Instance!;
        Assert.True(player.Play(replay, Path.GetFileName(path)));
        player.SetSpeed(speed);
        Assert.True(game.Host.RunUntil(() => player.State == ReplayPlayer.Phase.Ended, 900f), $"the playback never ended ({player.Frame}/{player.FrameCount})");
        return player;
    }
}
