using MergeDrop.Game;
using MergeDrop.Game.Content.Sound;
using MergeDrop.Game.Tests.Board;

namespace MergeDrop.Game.Tests.Sound;

public class MixHeadroomTests
{
    static float Db(float peak) => 20f * MathF.Log10(Math.Max(peak, 1e-6f));

    /// <summary>The real game's five-merge chain over the music, rendered through the engine's mixer.</summary>
    [Fact]
    public void A_five_merge_chain_stays_under_minus_1_dbfs_and_barely_needs_the_limiter()
    {
        using var game = BoardKit.AtPlay();
        var recorder = game.Host.Recorder;
        recorder.Mixer.ResetMeters();
        recorder.Listening = true;
        int played = recorder.Played.Count;
        var stage = new SceneObject("Chain").AddComponent<MergeChainStage>();
        Assert.True(game.Host.RunUntil(() => stage.IsDone, 5f), "the chain never finished");
        game.Host.RunFor(1f);

        Assert.Equal(1, recorder.Count("Merge"));
        Assert.Equal(4, recorder.Count("MergeCombo"));
        Assert.Equal(1, BoardKit.CountPieces(5));
        // Over each merge a layer a step higher, fuller from the fourth level made on.
        Assert.Equal(new[] { "Rise0-0", "Rise0-1", "Rise0-2", "Rise1-3", "Rise1-4" },
            recorder.Played.Skip(played).Select(p => p.Clip).Where(c => c.StartsWith("Rise", StringComparison.Ordinal)));
        Assert.True(recorder.Played.Count - played >= 11, $"only {recorder.Played.Count - played} sounds");
        float peak = 0f;
        foreach (var v in recorder.Mix) peak = Math.Max(peak, Math.Abs(v));
        Assert.True(Db(peak) <= -1f, $"the mix peaked at {Db(peak):0.0} dBFS");
        // Clips with room to layer: the sum itself stays near full scale instead of leaning on the limiter.
        Assert.True(Db(recorder.Mixer.PeakBeforeLimit) <= 0f, $"the sum reached {Db(recorder.Mixer.PeakBeforeLimit):0.0} dBFS");
    }

    [Fact]
    public void In_play_the_music_sits_a_few_LU_under_the_effects()
    {
        using var game = BoardKit.AtPlay();
        var recorder = game.Host.Recorder;
        recorder.Listening = true;
        game.Host.RunFor(8f);
        Assert.Equal(0, recorder.Played.Count(p => !p.Loop && p.At >= game.Host.UnscaledTime - 8f));
        var heard = LoudnessMeter.Music(new AudioClip("heard", recorder.Mix.ToArray(), AudioMixer.OutputRate, 2));
        float effects = SoundLibrary.EffectIds.Average(id => LoudnessMeter.Effect(SoundLibrary.Get(id)!));
        Assert.InRange(effects - heard, 2f, 7f);
    }
}
