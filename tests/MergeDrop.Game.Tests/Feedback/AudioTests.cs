/*
 * Checks sound, music and vibration against the player's saved switches on a bare headless host,
 * without booting the game. The constructor puts a SaveSystem in the scene so that the tests can
 * flip its switches, and the helpers build a manager with its own audio source and a small clip
 * table. The host's recorder and input device then show what was played or rumbled.
 */
using MergeDrop.Game;

namespace MergeDrop.Game.Tests;

public class AudioTests : IDisposable
{
    readonly HeadlessHost host = HeadlessHost.ForTest();
    readonly SaveSystem save;

    public AudioTests() => save = new SceneObject("Save").AddComponent<SaveSystem>();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// 4410 samples at 44100 a second make a silent clip of 0.1 s; the tests tell clips apart by
    /// name.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[4410], 44100);

    SoundManager Sounds(params (string Id, AudioClip Clip)[] entries)
    {
        var config = new SoundConfig();
        foreach (var (id, clip) in entries) config.soundList.Add(new SoundData { soundID = id, clip = clip });
        return SceneKit.Service<SoundManager>("Sounds", s =>
        {
            s.sfxSource = s.SceneObject.AddComponent<AudioSource>();
            s.soundConfig = config;
        });
    }

    MusicManager Music(params (string Id, AudioClip Clip)[] entries)
    {
        var config = new MusicConfig();
        foreach (var (id, clip) in entries) config.musicList.Add(new MusicConfig.MusicData { id = id, clip = clip });
        return SceneKit.Service<MusicManager>("Music", m =>
        {
            m.musicSource = m.SceneObject.AddComponent<AudioSource>();
            m.musicConfig = config;
        });
    }

    [Fact]
    public void Sound_off_plays_nothing_and_does_not_even_build_the_table()
    {
        var sounds = Sounds(("Click", Clip("click-a")));
        save.Data.isSoundOn = false;
        sounds.Play("Click");
        Assert.Empty(host.Recorder.Played);
        // The table still unbuilt shows that Play gave up on the switch before it looked the id
        // up.
        Assert.False(sounds.soundConfig!.IsBuilt);
    }

    [Fact]
    public void First_entry_of_a_repeated_id_wins_and_one_shots_overlap()
    {
        var sounds = Sounds(("Click", Clip("click-a")), ("Click", Clip("click-b")));
        sounds.Play("Click");
        sounds.Play("Click");
        Assert.Equal(new[] { "click-a", "click-a" }, host.Recorder.Played.Select(p => p.Clip));
    }

    [Fact]
    public void Unknown_music_leaves_the_current_music_playing()
    {
        var music = Music(("BackGround", Clip("bg")));
        music.Play("BackGround", true);
        music.Play("Nope", true);
        Assert.Equal("bg", music.musicSource!.Clip!.Name);
        Assert.True(music.musicSource.IsPlaying);
        // Still one play on record: the unknown id neither stopped the music nor started it
        // afresh.
        Assert.Single(host.Recorder.Played);
    }

    [Fact]
    public void Music_loaded_while_off_starts_from_the_beginning_when_switched_on()
    {
        var music = Music(("BackGround", Clip("bg")));
        save.Data.isMusicOn = false;
        music.Play("BackGround", true);
        // Play with the music off starts nothing but keeps the clip and its loop flag, which
        // ApplyMusicState uses below without being told them again.
        Assert.Empty(host.Recorder.Played);
        save.Data.isMusicOn = true;
        music.ApplyMusicState();
        Assert.True(host.Recorder.Played.Single().Loop);
        save.Data.isMusicOn = false;
        music.ApplyMusicState();
        Assert.False(music.musicSource!.IsPlaying);
        save.Data.isMusicOn = true;
        music.ApplyMusicState();
        // Switching off stopped the first play, so switching on again is a second start of the
        // clip rather than a resume.
        Assert.Equal(2, host.Recorder.Count("bg"));
    }

    /// <summary>
    /// Both conditions must hold: a missing pad or a switch that is off each give zero rumbles.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Vibration_rumbles_a_connected_gamepad_only_when_switched_on(bool on, bool pad, int rumbles)
    {
        host.InputDevice.GamepadConnected = pad;
        host.Step();
        save.Data.isVibrationOn = on;
        SceneKit.Service<VibrationManager>("Vibration").Vibrate();
        Assert.Equal(rumbles, host.InputDevice.RumbleCount);
    }
}
