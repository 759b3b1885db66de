using System.Collections;

namespace MergeDrop.Game;

/// <summary>
/// The replay named on the command line: played once the loading bar is full, instead of the first
/// round. A file that cannot be played is said so (a notice over the round that starts instead) and
/// reported to <see cref="Done"/>, as is the end of a playback.
/// </summary>
public static class ReplayLaunch
{
    /// <summary>How a launched replay went: an error (it never played), or its scores and what went another way.</summary>
    public sealed record Outcome(string Path, string? Error, int FinalScore, int RecordedScore, string? Mismatch);

    static bool tried;

    static ReplayLaunch() => GameStatics.OnReset(() => { tried = false; Done = null; });

    public static event Action<Outcome>? Done;

    /// <summary>Starts the command line's replay, once; false when there is none or it cannot play.</summary>
    public static bool TryStart()
    {
        var path = GameBoot.Options.ReplayPath;
        if (path == null || tried) return false;
        tried = true;
        if (!ReplayPlayer.Exists) return Refuse(path, "the game has no replay player");
        var player = ReplayPlayer.Instance!;
        if (!ReplayPlayer.TryLoad(path, out var replay, out var error)) return Refuse(path, error);
        if (!player.Play(replay, System.IO.Path.GetFileName(path))) return Refuse(path, "a playback could not start");
        if (Done != null)
        {
            // Headless, it only matters how it ends: as fast as it can be stepped.
            player.SetSpeed(IFramePacer.MaxFrames);
            player.Ended += OnEnded;
        }
        return true;

        void OnEnded(ReplayPlayer p)
        {
            p.Ended -= OnEnded;
            Done?.Invoke(new Outcome(path, null, p.FinalScore, p.RecordedScore, p.Mismatch));
        }
    }

    static bool Refuse(string path, string error)
    {
        Debug.LogError($"The replay {path} cannot be played: {error}.");
        Done?.Invoke(new Outcome(path, error, 0, 0, null));
        if (ReplayPlayer.Exists) ReplayPlayer.Instance!.StartCoroutine(NoticeOnceInRound("This replay cannot be played: " + error + "."));
        return false;
    }

    /// <summary>The round that starts instead would hide a notice shown now: it waits until the round is up.</summary>
    static IEnumerator NoticeOnceInRound(string text)
    {
        while (!(HUDSystem.Exists && HUDSystem.Instance!.GetTopPopup() is GamePlayPanel or TutorialPanel)) yield return null;
        HUDSystem.Instance!.Show<NotifPanel>()?.ShowPopUp(text);
    }
}
