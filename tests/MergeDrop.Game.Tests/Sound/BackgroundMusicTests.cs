/*
 * Tests the music on two levels: the rendered clips for length, level and a smooth loop, and the
 * composed score for harmony, melody and key. The clip tests read samples through Music and Piece,
 * while the score tests call MusicScore.Compose with the library's seed. Samples are interleaved
 * stereo, so a frame is two floats and frame counts are half the array length.
 */
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

public class BackgroundMusicTests
{
    static AudioClip Music => SoundLibrary.Music(SoundLibrary.BackGround)!;

    /// <summary>0 is the background music, 1 and up its follow-up pieces.</summary>
    static AudioClip Piece(int piece) => piece == 0 ? Music : SoundLibrary.FollowUpNow(piece - 1);

    [Fact]
    public void Music_is_a_stereo_loop_of_at_least_30_seconds_on_bar_lines()
    {
        var clip = Music;
        Assert.Equal(2, clip.Channels);
        Assert.True(clip.Length >= 30f, $"length {clip.Length}");
        // The frame count must be a whole number of bars, or the loop would restart off the beat.
        Assert.Equal(0, clip.Samples.Length / 2 % MusicScore.BarSamples);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_piece_peaks_near_minus_9_dbfs_as_loud_as_the_first_within_1_LU(int piece)
    {
        var clip = Piece(piece);
        // In amplitude this is a peak between about 0.335 and 0.376 of full scale.
        Assert.InRange(20 * Math.Log10(SignalProbe.Peak(clip.Samples)), -9.5, -8.5);
        Assert.InRange(LoudnessMeter.Music(clip) - LoudnessMeter.Music(Music), -1f, 1f);
        Assert.Equal(Music.Samples.Length, clip.Samples.Length);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    public void Loop_seam_is_as_smooth_as_the_music_around_it(int piece, int channel)
    {
        var s = Piece(piece).Samples;
        int frames = s.Length / 2;
        // Wraps in both directions. C# keeps the sign in %, so -1 needs the added frames to become
        // frames - 1, the last frame of the loop.
        float At(int f) => s[((f % frames + frames) % frames) * 2 + channel];
        // The second difference is zero on a straight line and grows where the slope changes
        // suddenly, so a steep but steady wave does not count.
        float Bend(int f) => Math.Abs(At(f) - 2 * At(f - 1) + At(f - 2));

        // A seam is heard as a sudden change of slope: compare the bend across it with the bends nearby.
        const int window = 2048;
        double meanBend = 0;
        // Bends 0 and 1 are left out because they span the seam under test: Bend(0) reads frames
        // 0, -1, -2 and Bend(1) reads 1, 0, -1. That leaves 4096 - 2 = 4094 values for the mean.
        for (int f = -window; f < window; f++)
            if (f != 0 && f != 1) meanBend += Bend(f);
        meanBend /= 2 * window - 2;
        float seamStep = Math.Abs(At(0) - At(-1));
        Assert.True(seamStep < 0.02f, $"seam jumps by {seamStep}");
        Assert.True(Bend(0) <= 3 * meanBend && Bend(1) <= 3 * meanBend,
            $"seam bends by {Bend(0)} / {Bend(1)}, the music nearby by {meanBend} on average");
        Assert.True(Math.Abs(At(0)) < 0.05f, $"loop starts at {At(0)}");
    }

    [Fact]
    public void Harmony_does_not_repeat_every_four_or_eight_bars()
    {
        var chords = MusicScore.Compose(SoundLibrary.MusicSeed).Harmony;
        Assert.True(chords.Count >= 16);
        foreach (int period in new[] { 4, 8 })
        {
            bool periodic = true;
            // Compares each chord with the one a period earlier; a single difference in root or
            // stack size is enough to break the period.
            for (int i = period; i < chords.Count; i++)
                if (chords[i].Root != chords[i - period].Root || chords[i].Stack.Length != chords[i - period].Stack.Length) periodic = false;
            Assert.False(periodic, $"chords repeat every {period} bars");
        }
        // With the first chord on root 0, this fixes the harmony across the loop's restart: root 4
        // leads back to root 0.
        Assert.Equal(4, chords[^1].Root);
        Assert.Equal(0, chords[0].Root);
    }

    [Fact]
    public void Melody_lands_on_chord_tones_on_strong_beats_long_notes_and_phrase_ends()
    {
        var score = MusicScore.Compose(SoundLibrary.MusicSeed);
        // Short notes between strong beats may leave the chord: slot 6 with length 1 is free, slot
        // 8 or length 3 is not.
        foreach (var (bar, slot, length, degree) in score.Melody)
            if (slot % 4 == 0 || length >= 3)
                Assert.True(score.Harmony[bar].HasTone(degree), $"bar {bar} slot {slot}: degree {degree} is not in the chord");
        // Phrases are four bars long, so they end in bars 3, 7, 11 and so on.
        for (int bar = 3; bar < score.Bars; bar += 4)
        {
            var last = score.Melody.FindLast(n => n.Bar == bar);
            Assert.True(score.Harmony[bar].HasTone(last.Degree), $"phrase ending in bar {bar} rests off the chord");
        }
    }

    [Fact]
    public void Melody_moves_mostly_by_step_and_never_leaps_past_an_octave()
    {
        var melody = MusicScore.Compose(SoundLibrary.MusicSeed).Melody;
        int steps = 0;
        for (int i = 1; i < melody.Count; i++)
        {
            // Counted in scale degrees, not semitones: 7 degrees make an octave. Repeated notes
            // and moves of two degrees count as steps below.
            int leap = Math.Abs(melody[i].Degree - melody[i - 1].Degree);
            Assert.True(leap <= 7, $"leap of {leap} degrees into bar {melody[i].Bar}");
            if (leap <= 2) steps++;
        }
        Assert.True(steps >= 0.75 * (melody.Count - 1), $"only {steps} of {melody.Count - 1} moves are steps");
    }

    [Fact]
    public void Every_pitched_note_is_in_F_major()
    {
        // Pitch classes with C as 0: F, G, A, B flat, C, D, E.
        int[] scale = { 5, 7, 9, 10, 0, 2, 4 };
        foreach (var note in MusicScore.Compose(SoundLibrary.MusicSeed).Notes)
        {
            // Notes without a positive frequency have no pitch, and the logarithm below would give
            // no usable number for them.
            if (note.Hz <= 0) continue;
            // 440 Hz gives MIDI note 69, and 69 % 12 = 9, which is A and in the scale.
            int midi = (int)Math.Round(69 + 12 * Math.Log2(note.Hz / 440.0));
            Assert.Contains(midi % 12, scale);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_variant_opens_with_another_accompaniment_and_another_tune_over_the_same_chords(int variant)
    {
        var first = MusicScore.Compose(SoundLibrary.MusicSeed);
        var other = MusicScore.Compose(SoundLibrary.MusicSeed + (ulong)variant, variant);
        Assert.Equal(first.Harmony.Select(c => c.Root), other.Harmony.Select(c => c.Root));
        // Writes the notes that start in the first eight bars as "start:pitch", so a change in
        // either rhythm or pitch makes the strings differ.
        static string Opening(MusicScore score, Instrument instrument) => string.Join(",",
            score.Notes.Where(n => n.Instrument == instrument && n.Start < 8 * MusicScore.BarSamples).Select(n => $"{n.Start}:{n.Hz:0}"));
        Assert.NotEqual(Opening(first, Instrument.Bass), Opening(other, Instrument.Bass));
        Assert.NotEqual(Opening(first, Instrument.Arp), Opening(other, Instrument.Arp));
        Assert.NotEqual(first.Melody, other.Melody);
    }
}
