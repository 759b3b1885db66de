/*
 * Feeds synthetic clips to AudioMixer and checks the samples that come back. Tone and Level build
 * clips with known amplitudes, Render pulls interleaved stereo from the mixer, and Peak measures a
 * stretch of it. Rendering or skipping is what moves the mixer's time on, so the order and length
 * of those calls decide when a voice ends, repeats, fades or hands over to a queued clip. Two
 * tests go through RecordingAudioDevice instead, whose time comes from a clock delegate that the
 * test moves by hand.
 */
namespace MergeDrop.Engine.Tests.Audio;

public class AudioMixerTests
{
    const int Rate = AudioMixer.OutputRate;

    /// <summary>A mono sine burst of <paramref name="seconds"/> at <paramref name="amplitude"/>.</summary>
    static AudioClip Tone(string name, float amplitude, float seconds = 0.2f, double hz = 440)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * (float)Math.Sin(2 * Math.PI * hz * i / Rate);
        return new AudioClip(name, s, Rate);
    }

    /// <summary>
    /// Successive calls on one mixer continue where the last stopped, so tests also use this to let
    /// time pass. The result holds two floats per frame, left then right, which is why sample
    /// indices are twice the frame number.
    /// </summary>
    static float[] Render(AudioMixer mixer, float seconds)
    {
        var buffer = new float[(int)(seconds * Rate) * 2];
        // In device-sized pieces, as an audio thread asks for them.
        for (int at = 0; at < buffer.Length; at += 1024)
            mixer.Render(buffer.AsSpan(at, Math.Min(1024, buffer.Length - at)));
        return buffer;
    }

    /// <summary>
    /// The bounds count floats, not stereo frames, so a window of Rate floats lasts half a second.
    /// A negative end means the whole rest of the buffer, and an empty range gives 0.
    /// </summary>
    static float Peak(float[] s, int from = 0, int to = -1)
    {
        if (to < 0) to = s.Length;
        float peak = 0f;
        for (int i = from; i < to; i++) peak = Math.Max(peak, Math.Abs(s[i]));
        return peak;
    }

    [Theory]
    [InlineData(2, 0.7f)]
    [InlineData(5, 0.7f)]
    [InlineData(11, 0.9f)]
    public void Stacked_voices_never_pass_the_ceiling(int voices, float amplitude)
    {
        var mixer = new AudioMixer();
        // Each voice gets its own clip and pitch (300, 350, 400 Hz and so on), so the rule that
        // merges quick repeats of one clip does not thin out the stack.
        for (int v = 0; v < voices; v++) mixer.Play(Tone("t" + v, amplitude, hz: 300 + 50 * v), 1f, false);
        var mix = Render(mixer, 0.25f);
        // Guards the test itself: unless the raw sum passes 1, the ceiling check below would hold
        // without any limiting.
        Assert.True(mixer.PeakBeforeLimit > 1f, $"the sum peaked at {mixer.PeakBeforeLimit} only");
        // The lower bound rejects a mixer that stays under the ceiling by going nearly silent.
        Assert.InRange(Peak(mix), 0.5f, AudioMixer.Ceiling);
        // Turned down, not clipped: a clipped wave sits flat on the ceiling for long runs.
        int flat = 0;
        // Samples within 0.1% of the ceiling count as touching it. Fewer than one in 200 may do
        // so.
        foreach (var v in mix) if (Math.Abs(v) >= AudioMixer.Ceiling * 0.999f) flat++;
        Assert.True(flat < mix.Length / 200, $"{flat} of {mix.Length} samples sit on the ceiling");
    }

    [Fact]
    public void A_quiet_mix_passes_unchanged_after_the_look_ahead()
    {
        var mixer = new AudioMixer();
        var clip = Tone("quiet", 0.4f, 0.1f);
        mixer.Play(clip, 1f, false);
        var mix = Render(mixer, 0.15f);
        // The sine's first sample is 0: the lag shows at its second one.
        int delay = Array.FindIndex(mix, v => v != 0f) / 2 - 1;
        for (int i = 1; i < clip.Samples.Length; i += 97)
        {
            // Both channels must carry the mono sample at full level, shifted by the lag alone.
            Assert.Equal(clip.Samples[i], mix[2 * (i + delay)], 5);
            Assert.Equal(clip.Samples[i], mix[2 * (i + delay) + 1], 5);
        }
        Assert.InRange(delay, 1, 128);
    }

    [Fact]
    public void The_same_clip_started_again_within_50_ms_is_not_doubled()
    {
        var clip = Tone("pop", 0.3f);
        var doubled = new AudioMixer();
        int first = doubled.Play(clip, 1f, false);
        // Moves the mixer 16 ms on, still inside the 50 ms window, so the next Play must hand back
        // the voice already sounding.
        Render(doubled, 0.016f);
        int again = doubled.Play(clip, 1f, false);
        Assert.Equal(first, again);
        var heard = Render(doubled, 0.2f);
        // At 440 Hz, 16 ms is 7.04 cycles, so a second voice would be almost in phase with the
        // first and the sum would peak near 0.6 instead of 0.3.
        Assert.True(Peak(heard) < 0.31f, $"a quick repeat peaked at {Peak(heard)}");

        var later = new AudioMixer();
        int one = later.Play(clip, 1f, false);
        // 60 ms is past the window but well within the 0.2 s clip, so a new voice starts while the
        // first one still plays.
        Render(later, 0.06f);
        Assert.NotEqual(one, later.Play(clip, 1f, false));
        Assert.True(later.IsPlaying(one));
    }

    [Fact]
    public void A_quick_repeat_keeps_the_louder_volume()
    {
        var mixer = new AudioMixer();
        var clip = Tone("pop", 0.3f);
        mixer.Play(clip, 0.5f, false);
        mixer.Play(clip, 1f, false);
        // The repeat must raise the voice to 0.3. Keeping the first volume would peak at 0.15, and
        // adding the two would give 0.45.
        Assert.InRange(Peak(Render(mixer, 0.1f)), 0.29f, 0.31f);
    }

    [Fact]
    public void Voices_end_with_their_clip_and_loops_wrap_without_end()
    {
        var mixer = new AudioMixer();
        int shot = mixer.Play(Tone("shot", 0.2f, 0.05f), 1f, false);
        int loop = mixer.Play(Tone("loop", 0.2f, 0.05f, 441), 1f, true);
        // Ten clip lengths: the one-shot ends after the first, so the tail of the mix can only
        // come from the loop.
        var mix = Render(mixer, 0.5f);
        Assert.False(mixer.IsPlaying(shot));
        Assert.True(mixer.IsPlaying(loop));
        Assert.True(Peak(mix, mix.Length - 2000) > 0.19f, "the loop fell silent");
        // Moves time on by ten seconds without producing samples; a loop has to survive that as
        // well.
        mixer.Skip(Rate * 10);
        Assert.True(mixer.IsPlaying(loop));
        mixer.Stop(loop);
        Assert.False(mixer.IsPlaying(loop));
        // The first 256 floats, 128 frames, are left out because the look-ahead can still hold
        // sound from before the stop.
        Assert.Equal(0f, Peak(Render(mixer, 0.05f), 256));
    }

    [Fact]
    public void A_fade_glides_to_silence_and_then_stops_the_voice()
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Tone("bed", 0.5f, 1f), 1f, true);
        Render(mixer, 0.1f);
        mixer.Fade(voice, 0f, 0.5f, true);
        var mix = Render(mixer, 0.6f);
        // The windows count floats: the early one covers the first 0.05 s, and the middle one is
        // centred on 0.25 s, halfway through the fade. A straight glide from 0.5 would be at about
        // 0.25 there, between the two bounds below.
        float early = Peak(mix, 0, Rate / 10), middle = Peak(mix, Rate / 2 - Rate / 20, Rate / 2 + Rate / 20);
        Assert.True(early > 0.4f && middle < 0.35f && middle > 0.1f, $"fade went {early} then {middle}");
        Assert.Equal(0f, Peak(mix, mix.Length - 400));
        Assert.False(mixer.IsPlaying(voice));
    }

    [Fact]
    public void Past_the_voice_budget_the_oldest_one_shot_gives_way()
    {
        var mixer = new AudioMixer();
        int bed = mixer.Play(Tone("bed", 0.01f), 1f, true);
        var ids = new List<int>();
        for (int v = 0; v < AudioMixer.MaxVoices + 3; v++)
        {
            // With the bed, these starts go four past the budget. The bed is older than each of
            // them yet must stay, because it loops.
            ids.Add(mixer.Play(Tone("t" + v, 0.01f), 1f, false));
            mixer.Skip(10);
        }
        Assert.True(mixer.IsPlaying(bed));
        Assert.False(mixer.IsPlaying(ids[0]));
        Assert.True(mixer.IsPlaying(ids[^1]));
    }

    [Fact]
    public void Recording_device_renders_the_mix_on_the_host_clock()
    {
        float now = 0f;
        var device = new RecordingAudioDevice { Clock = () => now, Listening = true };
        device.Play(Tone("a", 0.5f, 0.1f), 1f, false);
        // The device renders as much as the clock has moved since it started, so half a second
        // must give Rate / 2 frames in one Update.
        now = 0.5f;
        device.Update();
        Assert.Equal(Rate / 2, device.MixFrames);
        Assert.InRange(Peak(device.Mix.ToArray()), 0.49f, 0.51f);
        device.Play(Tone("b", 0.5f, 0.1f), 1f, false);
        Assert.Equal(2, device.Played.Count);
    }

    [Fact]
    public void A_long_run_of_sounds_keeps_the_newest_plays_and_plays_on_without_allocating()
    {
        float now = 0f;
        var device = new RecordingAudioDevice { Clock = () => now };
        var clip = Tone("tick", 0.5f, 0.05f);
        // Each step of 0.1 s outlasts both the 50 ms repeat window and the 0.05 s clip, so each
        // call is a play of its own.
        void PlayMany(int count)
        {
            for (int i = 0; i < count; i++)
            {
                device.Play(clip, 1f, false);
                now += 0.1f;
                device.Update();
            }
        }
        // Runs well past the kept limit first, so that lists have grown and code is compiled
        // before allocation is measured on this thread.
        PlayMany(3 * RecordingAudioDevice.PlaysKept);
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayMany(RecordingAudioDevice.PlaysKept);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The lower bound of half lets the device drop old plays in batches rather than one at a
        // time.
        Assert.InRange(device.Played.Count, RecordingAudioDevice.PlaysKept / 2, RecordingAudioDevice.PlaysKept);
        // The clock moves on after each Play, so the last play is stamped one step before the
        // present.
        Assert.Equal(now - 0.1f, device.Played[^1].At, 3);
    }

    /// <summary>
    /// A constant level makes a gain or crossfade readable straight from the samples, with no
    /// waveform on top.
    /// </summary>
    static AudioClip Level(string name, float value, float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        Array.Fill(s, value);
        return new AudioClip(name, s, Rate);
    }

    [Fact]
    public void A_queued_clip_takes_over_at_the_loop_end_crossfading_without_a_step()
    {
        var mixer = new AudioMixer();
        var first = Level("first", 0.2f, 0.1f);
        var second = Level("second", -0.2f, 0.3f);
        int voice = mixer.Play(first, 1f, true);
        Render(mixer, 0.02f);
        mixer.Queue(voice, second, 0.05f);
        Assert.True(mixer.IsQueued(voice));
        // This mix begins 0.02 s into the first clip, so that clip ends at 0.08 s here and the
        // crossfade runs from 0.08 to 0.13 s.
        var mix = Render(mixer, 0.3f);

        Assert.Same(second, mixer.ClipOf(voice));
        Assert.False(mixer.IsQueued(voice));
        // Left channel: 0.2 until the first clip's end, then a glide of 50 ms down to -0.2.
        float maxStep = 0f;
        for (int f = 1; f < mix.Length / 2; f++) maxStep = Math.Max(maxStep, Math.Abs(mix[2 * f] - mix[2 * f - 2]));
        // The level falls by 0.4 over 0.05 * Rate frames; a step may be at most one and a half
        // times that even slope.
        Assert.True(maxStep < 0.4f / (0.05f * Rate) * 1.5f, $"the mix stepped by {maxStep}");
        Assert.Equal(0.2f, mix[2 * (Rate * 7 / 100)], 4);
        Assert.Equal(-0.2f, mix[2 * (Rate * 25 / 100)], 4);
        // 0.105 s is the middle of the crossfade, where 0.2 and -0.2 cancel. One decimal leaves
        // room for the look-ahead lag.
        Assert.Equal(0f, mix[2 * (Rate * 105 / 1000)], 1);
    }

    [Fact]
    public void The_clock_moved_on_without_summing_still_takes_the_queued_clip()
    {
        var mixer = new AudioMixer();
        var second = Level("second", 0.1f, 0.5f);
        int voice = mixer.Play(Level("first", 0.1f, 0.1f), 1f, true);
        mixer.Queue(voice, second, 0.05f);
        // 0.2 s is past both the first clip's end at 0.1 s and the crossfade's end at 0.15 s.
        mixer.Skip(Rate / 5);
        Assert.Same(second, mixer.ClipOf(voice));
    }

    [Fact]
    public void A_voice_fading_out_ends_instead_of_starting_the_queued_clip()
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Level("first", 0.1f, 0.1f), 1f, true);
        mixer.Queue(voice, Level("second", 0.1f, 0.5f), 0.05f);
        // The loop reaches its end at 0.1 s, in the middle of this fade, so the queued clip has
        // its chance to start and must not take it.
        mixer.Fade(voice, 0f, 0.2f, true);
        var mix = Render(mixer, 0.4f);
        Assert.False(mixer.IsPlaying(voice));
        Assert.Equal(0f, Peak(mix, mix.Length - 2000));
    }
}
