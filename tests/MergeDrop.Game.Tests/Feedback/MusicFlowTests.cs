/*
 * Follows the background music through a booted game, using the recorder's list of plays, its mix
 * of the output and the voice number of the music source. The restart and fade tests compare one
 * playback with itself over time, and the section test boots three games in turn on one data
 * folder. The last test needs no game: it sets up a MusicManager with three short clips and
 * watches which one its voice is playing.
 */
using MergeDrop.Game.Tests.Screens;

namespace MergeDrop.Game.Tests;

/// <summary>The music as a player hears it through the game: across restarts, fading, the pieces taking turns.</summary>
public class MusicFlowTests
{
    static AudioSource Source => MusicManager.Instance!.musicSource!;

    /// <summary>
    /// Gives the loudness between two times in seconds. The samples must be interleaved stereo at
    /// the mixer's output rate; doubling after the cast to int keeps the start on a left sample. At
    /// a rate of 44100, 0.05 to 0.25 s covers samples 4410 to 22050. The end is cut to the buffer,
    /// and an empty window gives 0.
    /// </summary>
    static double Rms(ReadOnlySpan<float> stereo, float from, float to)
    {
        int a = (int)(from * AudioMixer.OutputRate) * 2, b = Math.Min(stereo.Length, (int)(to * AudioMixer.OutputRate) * 2);
        double sum = 0;
        for (int i = a; i < b; i++) sum += stereo[i] * (double)stereo[i];
        return Math.Sqrt(sum / Math.Max(1, b - a));
    }

    [Fact]
    public void A_restart_lets_the_music_play_on_instead_of_starting_it_again()
    {
        using var game = new GameHarness();
        game.StartRound();
        int voice = Source.Voice;
        int plays = game.Host.Recorder.Count("BackGround");
        Assert.True(Source.IsPlaying);

        game.Click("SettingsButton");
        game.Click("RestartButton");
        Assert.True(game.Host.RunUntil(() => game.Hud.GetTopPopup() is TutorialPanel, 10f), "no new game");

        // The same voice and an unchanged play count together show one unbroken playback; a stop
        // and a new start would add a play.
        Assert.Equal(voice, Source.Voice);
        Assert.True(Source.IsPlaying);
        Assert.Equal(plays, game.Host.Recorder.Count("BackGround"));
    }

    [Fact]
    public void The_music_fades_in_when_it_starts_and_out_when_it_is_switched_off()
    {
        using var game = new GameHarness();
        var recorder = game.Host.Recorder;
        // Must be on before the game is stepped, because the mix is read below at offsets counted
        // in host time.
        recorder.Listening = true;
        Assert.True(game.Host.RunUntil(() => recorder.Count("BackGround") > 0, 10f), "no music");
        float start = recorder.Played.Find(p => p.Clip == "BackGround")!.At;
        var clip = Source.Clip!.Samples;
        game.Host.RunFor(3f);
        var mix = recorder.Mix;
        // Heard against the clip itself at the same moments: quiet at first, all there after the fade.
        double early = Rms(mix, start + 0.05f, start + 0.25f) / Rms(clip, 0.05f, 0.25f);
        double later = Rms(mix, start + 2.3f, start + 2.8f) / Rms(clip, 2.3f, 2.8f);
        Assert.True(early < 0.25, $"the first 250 ms came at {early:0.00} of the clip's level");
        Assert.InRange(later, 0.8, 1.25);

        game.Save.Data.isMusicOn = false;
        MusicManager.Instance!.ApplyMusicState();
        float off = game.Host.UnscaledTime;
        // The source reports stopped at once, although its sound goes on fading in the mix.
        Assert.False(Source.IsPlaying);
        game.Host.RunFor(1.5f);
        mix = recorder.Mix;
        double before = Rms(mix, off - 0.3f, off), justAfter = Rms(mix, off + 0.02f, off + 0.12f);
        Assert.True(justAfter > 0.4 * before, $"the music cut from {before:0.000} to {justAfter:0.000}");
        // Exactly zero: from 0.8 s after the switch the voice must be gone, not merely quiet.
        Assert.Equal(0.0, Rms(mix, off + 0.8f, off + 1.4f));
    }

    [Fact]
    public void Each_run_opens_the_music_at_the_next_section_and_a_switch_on_starts_it_from_the_top()
    {
        // The three runs share this folder, so what one game stores there about the music reaches
        // the next.
        var folder = Path.Combine(Path.GetTempPath(), "mergedrop-music-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var openings = new List<float>();
            for (int run = 0; run < 3; run++)
            {
                using var game = new GameHarness(dataPath: folder);
                Assert.True(game.Host.RunUntil(() => game.Host.Recorder.Count("BackGround") > 0, 10f), "no music");
                openings.Add(Source.Time);
                // Only the last run flips the switch, after its opening time has been noted.
                if (run < 2) continue;
                game.Save.Data.isMusicOn = false;
                MusicManager.Instance!.ApplyMusicState();
                game.Save.Data.isMusicOn = true;
                MusicManager.Instance.ApplyMusicState();
                Assert.InRange(Source.Time, 0f, 0.1f);
            }
            // A section is 8 * 4 * 0.6 = 19.2 s, so the three runs must open at 0, 19.2 and 38.4
            // s, each with up to 0.5 s of play already gone.
            float section = 8 * 4 * 60f / 100f;
            for (int run = 0; run < 3; run++) Assert.InRange(openings[run], run * section, run * section + 0.5f);
        }
        finally
        {
            // Each game is disposed at the end of its loop pass, before the folder is deleted.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_follow_up_pieces_take_turns_with_the_first_at_its_loop_end()
    {
        using var host = HeadlessHost.ForTest();
        new SceneObject("Save").AddComponent<SaveSystem>();
        // Each piece lasts half a second (22050 samples at 44100), so the hand-overs fall on
        // multiples of 0.5 s.
        var first = new AudioClip("bg", new float[22050], 44100);
        var second = new AudioClip("bg2", new float[22050], 44100);
        var third = new AudioClip("bg3", new float[22050], 44100);
        bool thirdReady = false;
        var config = new MusicConfig();
        config.musicList.Add(new MusicConfig.MusicData { id = "BackGround", clip = first });
        var music = SceneKit.Service<MusicManager>("Music", m =>
        {
            m.musicSource = m.SceneObject.AddComponent<AudioSource>();
            m.musicConfig = config;
            // Index 0 gives the second piece and index 1 the third, or null while that is not
            // ready.
            m.followUp = i => i == 0 ? second : thirdReady ? third : null;
            m.followUpCount = 2;
        });
        music.Play("BackGround", true);
        int voice = Source.Voice;
        AudioClip? Now() => host.Recorder.ClipOf(voice);

        // The checks fall at 0.4, 0.7, 1.2, 1.7 and 2.2 s, each inside a different half second:
        // first, second, second again, third, first.
        host.RunFor(0.4f);
        Assert.Same(first, Now());
        host.RunFor(0.3f);
        Assert.Same(second, Now());
        // The third is not built yet: the second plays again until it is.
        host.RunFor(0.5f);
        Assert.Same(second, Now());
        thirdReady = true;
        host.RunFor(0.5f);
        Assert.Same(third, Now());
        host.RunFor(0.5f);
        Assert.Same(first, Now());
        // The pieces follow one another inside one voice, so coming back to the first is not
        // recorded as a new play.
        Assert.Equal(1, host.Recorder.Count("bg"));
    }
}
