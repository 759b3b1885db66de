/*
 * Turns a seed and a variant into a finished list of timed notes for a looping four-section piece.
 * Compose walks the bars in order; for each it writes the melody first, then voices the chord,
 * then writes pad, bass, arpeggio and drums. The last melody degree, the previous voicing, the
 * recorded motif and the last strong note carry over from bar to bar, so bars cannot be written
 * out of order or alone. One random stream is passed by reference through the melody, arpeggio and
 * drum writers, so adding, removing or reordering a draw changes everything after it. Melody and
 * bass are worked out in scale degrees and become MIDI notes through Pitch.
 */
namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Composes the background piece in F major at 100 beats a minute: four eight-bar sections
/// (theme, contrast, theme over new chords, a sparse bridge ending on the dominant so the loop
/// falls back onto the tonic). The melody is drawn from a seed but kept singable: chord tones on
/// strong beats and long notes, mostly stepwise motion, phrases that end on chord tones, and the
/// opening motif returning in the middle of each theme section. A variant deals the accompaniments
/// of the first three sections round (the bridge stays, it leads back to the top), so pieces over the
/// same chords open and move differently; with its own seed it has its own tune.
/// </summary>
internal sealed class MusicScore
{
    public const int Bpm = 100;
    /// <summary>
    /// An eighth lasts 0.3 s at this tempo. Bars and note starts are whole multiples of this
    /// integer, so positions do not drift apart over the piece.
    /// </summary>
    public const int EighthSamples = SignalMath.SampleRate * 60 / Bpm / 2;
    public const int BarSamples = EighthSamples * 8;
    public const int BarsPerSection = 8;

    /// <summary>
    /// MIDI note of melody degree 0, the F above middle C; the bass counts its degrees from the F
    /// two octaves lower.
    /// </summary>
    const int MelodyTonic = 65;
    const int BassTonic = 41;
    /// <summary>
    /// The melody's limits are scale degrees, not semitones: 2 is MIDI 69, 12 is MIDI 86, and the
    /// centre, 7, is the tonic an octave up at 77.
    /// </summary>
    const int MelodyLow = 2;
    const int MelodyHigh = 12;
    const int MelodyCentre = 7;
    static readonly int[] major = { 0, 2, 4, 5, 7, 9, 11 };

    enum MelodyStyle { Theme, Contrast, ThemeAgain, Sparse }
    enum BassStyle { Gentle, Bounce, Walk, Long }
    enum ArpStyle { None, Full, Offbeat, Soft }
    enum DrumStyle { Shaker, Steady, Busy, Light }

    sealed record Section(Chord[] Chords, MelodyStyle Melody, BassStyle Bass, ArpStyle Arp, DrumStyle Drums);

    /// <summary>
    /// Chord numbers are scale degrees counted from 0, so 4 is the dominant. Each section needs
    /// BarsPerSection chords, because Compose indexes them by bar.
    /// </summary>
    static readonly Section[] sections =
    {
        new(new[] { Chord.Triad(0), Chord.Triad(5), Chord.Triad(3), Chord.Triad(4), Chord.Triad(0), Chord.Triad(5), Chord.Triad(1), Chord.Triad(4) },
            MelodyStyle.Theme, BassStyle.Gentle, ArpStyle.None, DrumStyle.Shaker),
        new(new[] { Chord.Seventh(3), Chord.Triad(4), Chord.Triad(2), Chord.Seventh(5), Chord.Triad(3), Chord.Triad(4), Chord.Sus4(0), Chord.Triad(0) },
            MelodyStyle.Contrast, BassStyle.Bounce, ArpStyle.Full, DrumStyle.Steady),
        new(new[] { Chord.Triad(5), Chord.Triad(3), Chord.Triad(0), Chord.Triad(4), Chord.Triad(5), Chord.Triad(3), Chord.Seventh(1), Chord.Triad(4) },
            MelodyStyle.ThemeAgain, BassStyle.Walk, ArpStyle.Offbeat, DrumStyle.Busy),
        new(new[] { Chord.Triad(3), Chord.Triad(0), Chord.Triad(4), Chord.Triad(5), Chord.Seventh(3), Chord.Triad(0), Chord.Seventh(1), Chord.Seventh(4) },
            MelodyStyle.Sparse, BassStyle.Long, ArpStyle.Soft, DrumStyle.Light),
    };

    // Rhythms of one bar as (eighth slot, length in eighths).
    static readonly (int Slot, int Length)[][] flowing =
    {
        new[] { (0, 2), (2, 1), (3, 1), (4, 2), (6, 2) },
        new[] { (0, 3), (3, 1), (4, 4) },
        new[] { (0, 1), (1, 1), (2, 2), (4, 1), (5, 1), (6, 2) },
        new[] { (0, 2), (2, 2), (4, 2), (6, 2) },
        new[] { (0, 2), (3, 1), (4, 2), (6, 1), (7, 1) },
        new[] { (0, 1), (1, 1), (2, 1), (3, 1), (4, 4) },
    };

    static readonly (int Slot, int Length)[][] sparse =
    {
        new[] { (0, 4), (4, 4) },
        new[] { (0, 3), (3, 1), (4, 4) },
        new[] { (0, 2), (2, 2), (4, 4) },
        new[] { (0, 6), (6, 2) },
    };

    /// <summary>
    /// Used in the fourth and eighth bar of a section. The last note of each rhythm starts on slot
    /// 4 and is held, because WriteMelodyBar makes it the resting note of the phrase.
    /// </summary>
    static readonly (int Slot, int Length)[][] endings =
    {
        new[] { (0, 2), (2, 2), (4, 4) },
        new[] { (0, 3), (3, 1), (4, 4) },
        new[] { (0, 2), (2, 1), (3, 1), (4, 3) },
        new[] { (0, 4), (4, 3) },
    };

    /// <summary>
    /// Indexed by eighth slot; the odd slots are the louder ones, which puts the shaker's weight
    /// off the beat.
    /// </summary>
    static readonly float[] shakerAccents = { 0.35f, 0.6f, 0.4f, 0.7f, 0.35f, 0.6f, 0.4f, 0.75f };

    /// <summary>
    /// Degree of the latest strong note composed freely; replayed motif bars leave it alone. The
    /// starting -1 lies below MelodyLow, so it matches no candidate in ChordStep.
    /// </summary>
    int lastStrong = -1;

    public List<NoteEvent> Notes { get; } = new();
    public static int Sections => sections.Length;
    public int Bars => sections.Length * BarsPerSection;
    /// <summary>
    /// Length of the bar grid. A melody note that fills the end of the last bar has a gate reaching
    /// past this, since EmitMelody adds a ring.
    /// </summary>
    public int LengthSamples => Bars * BarSamples;

    /// <summary>The melody as (bar, slot, length, scale degree), kept for checks of its shape.</summary>
    public List<(int Bar, int Slot, int Length, int Degree)> Melody { get; } = new();

    /// <summary>The chord of every bar.</summary>
    public List<Chord> Harmony { get; } = new();

    public static MusicScore Compose(ulong seed, int variant = 0)
    {
        var score = new MusicScore();
        // This local hides the static field of the same name, so the loop below sees the dealt
        // styles. Variants use different numbers of random draws in the arpeggio and drums, so
        // even with an equal seed their melodies part after the first bar.
        var sections = Arrange(variant);
        var rng = new SynthRandom(seed);
        var theme = new List<(int Bar, int Slot, int Length, int Degree)>();
        int[]? voicing = null;
        int degree = MelodyCentre;

        for (int s = 0; s < sections.Length; s++)
        {
            var section = sections[s];
            for (int b = 0; b < BarsPerSection; b++)
            {
                int bar = s * BarsPerSection + b;
                var chord = section.Chords[b];
                // The last bar of a section looks to the first chord of the following one, and the
                // last bar of the piece wraps round to the opening chord, so a walking bass can
                // lead into it.
                var next = b + 1 < BarsPerSection ? section.Chords[b + 1] : sections[(s + 1) % sections.Length].Chords[0];
                bool lastBar = bar == score.Bars - 1;
                score.Harmony.Add(chord);
                degree = score.WriteMelodyBar(section, b, bar, chord, degree, theme, ref rng);
                voicing = Voice(chord, voicing);
                score.WritePad(bar, voicing, lastBar);
                score.WriteBass(section.Bass, bar, chord, next, lastBar);
                score.WriteArp(section.Arp, bar, voicing, ref rng);
                score.WriteDrums(section.Drums, bar, lastBar, ref rng);
            }
        }
        // Notes were added bar by bar and part by part, so they need ordering by start. The sort
        // is not stable: notes with equal start and instrument, such as those of one pad chord,
        // have no promised order.
        score.Notes.Sort((a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Instrument.CompareTo(b.Instrument));
        return score;
    }

    /// <summary>
    /// Rotates bass, arpeggio and drums among the first three sections while chords and melody
    /// style stay put. Variant 1 gives section 0 the styles of section 1, section 1 those of 2, and
    /// section 2 those of 0; variants 0 and 3 leave all as written.
    /// </summary>
    static Section[] Arrange(int variant)
    {
        const int dealt = 3;
        // The second remainder brings negative variants into 0..2: -1 becomes 2.
        int turn = ((variant % dealt) + dealt) % dealt;
        // The array is cloned and changed sections are new records, so the shared static table
        // stays as it is for later calls.
        var arranged = (Section[])MusicScore.sections.Clone();
        for (int s = 0; s < dealt; s++)
        {
            var from = MusicScore.sections[(s + turn) % dealt];
            arranged[s] = MusicScore.sections[s] with { Bass = from.Bass, Arp = from.Arp, Drums = from.Drums };
        }
        return arranged;
    }

    /// <summary>
    /// Degrees may run past an octave or below zero. With tonic 65, degree 9 is 65 + 4 + 12 = 81;
    /// with tonic 41, degree -1 is 41 + 11 - 12 = 40.
    /// </summary>
    static int Pitch(int degree, int tonic) => tonic + major[Mod(degree, 7)] + 12 * FloorDiv(degree, 7);

    static int Mod(int a, int m) => (a % m + m) % m;

    /// <summary>
    /// Rounds down where integer division would round toward zero: -1 over 7 gives -1, which must
    /// pair with Mod's 6 for Pitch to land in the right octave.
    /// </summary>
    static int FloorDiv(int a, int m) => (int)Math.Floor(a / (double)m);

    static int Start(int bar, int slot) => bar * BarSamples + slot * EighthSamples;

    /// <summary>
    /// A MIDI value of 0 marks an unpitched hit and is stored as 0 Hz; the drums rely on this.
    /// </summary>
    void Add(Instrument instrument, int start, int gate, double midi, float velocity) =>
        Notes.Add(new NoteEvent(instrument, start, gate, midi > 0 ? SignalMath.MidiToHz(midi) : 0, velocity));

    // ---- melody ----

    int WriteMelodyBar(Section section, int b, int bar, Chord chord, int degree,
        List<(int Bar, int Slot, int Length, int Degree)> theme, ref SynthRandom rng)
    {
        bool themed = section.Melody is MelodyStyle.Theme or MelodyStyle.ThemeAgain;
        // The motif returns in bars 4 and 5 of both theme sections, and also opens the second one.
        // It must have been recorded in bars 0 and 1 of the first section before that.
        bool replay = themed && theme.Count > 0 && (b is 4 or 5 || (section.Melody == MelodyStyle.ThemeAgain && b is 0 or 1));
        bool record = section.Melody == MelodyStyle.Theme && b is 0 or 1;
        bool ending = b is 3 or 7;

        if (replay)
        {
            // The motif keeps its rhythm and its intervals; strong notes bend to the new chord.
            int motifBar = b % 2;
            // Finds the last motif note before this bar, so the interval across the bar line is
            // kept too. For motif bar 0 there is none and it stays -1.
            int previousMotif = -1;
            foreach (var note in theme)
                if (note.Bar < motifBar) previousMotif = note.Degree;
            foreach (var note in theme)
            {
                if (note.Bar != motifBar) continue;
                // The motif's first note is placed near its recorded degree, not near where the
                // tune stands now; later notes follow by interval.
                if (previousMotif < 0) degree = NearestTone(note.Degree, chord, false);
                else
                {
                    // Repeats the recorded interval from the current note: if the motif went 7 to
                    // 8 and the tune is on 9, it goes to 10. At the edges of the range the clamp
                    // shortens the interval.
                    degree = Math.Clamp(degree + note.Degree - previousMotif, MelodyLow, MelodyHigh);
                    if (note.Slot % 4 == 0 || note.Length >= 3 || (note.Length >= 2 && Clashes(degree, chord)))
                        degree = NearestTone(degree, chord, false);
                }
                previousMotif = note.Degree;
                EmitMelody(bar, note.Slot, note.Length, degree, ref rng);
            }
            return degree;
        }

        // A phrase ending takes precedence over the section's own rhythms, in the sparse bridge
        // too.
        var rhythms = ending ? endings : section.Melody == MelodyStyle.Sparse ? sparse : flowing;
        var rhythm = rhythms[rng.Next(rhythms.Length)];
        int target = Target(section.Melody, b);
        for (int n = 0; n < rhythm.Length; n++)
        {
            var (slot, length) = rhythm[n];
            // Slots 0 and 4, the two halves of the bar, count as strong, and so does any note of
            // three eighths or more.
            bool strong = slot % 4 == 0 || length >= 3;
            if (ending && n == rhythm.Length - 1) degree = PhraseEnd(degree, chord, b == 7);
            else degree = strong ? ChordStep(degree, chord, target, ref rng) : ScaleStep(degree, target, ref rng);
            // NearestTone tries the degree itself first, so a note that is already a chord tone
            // stays even when it rubs against another one.
            if (length >= 2 && Clashes(degree, chord)) degree = NearestTone(degree, chord, false);
            // Remembered and recorded only after the correction above, so both hold the degree
            // that actually sounds.
            if (strong) lastStrong = degree;
            if (record) theme.Add((b, slot, length, degree));
            EmitMelody(bar, slot, length, degree, ref rng);
        }
        return degree;
    }

    void EmitMelody(int bar, int slot, int length, int degree, ref SynthRandom rng)
    {
        Melody.Add((bar, slot, length, degree));
        float velocity = (slot % 4 == 0 ? 0.85f : 0.68f) + 0.06f * rng.NextSigned();
        int ring = SignalMath.Samples(0.2f);
        // The gate runs 0.2 s past the written length, so each note overlaps the start of the
        // next.
        Add(Instrument.Pluck, Start(bar, slot), length * EighthSamples + ring, Pitch(degree, MelodyTonic), velocity);
    }

    /// <summary>Where a phrase leans: each four-bar phrase climbs toward its third bar and comes back.</summary>
    static int Target(MelodyStyle style, int barInSection)
    {
        // With both offsets the target stays within 6..11, inside the melody's range; the third
        // bar of a contrast phrase gives 7 + 3 + 1 = 11.
        int lift = (barInSection % 4) switch { 1 => 1, 2 => 3, _ => 0 };
        int register = style switch { MelodyStyle.Contrast => 1, MelodyStyle.Sparse => -1, _ => 0 };
        return MelodyCentre + lift + register;
    }

    static int ScaleStep(int current, int target, ref SynthRandom rng)
    {
        float r = rng.NextFloat();
        // About 62% single steps, 24% skips of two degrees and 14% repeats.
        int size = r < 0.62f ? 1 : r < 0.86f ? 2 : 0;
        // The pull grows with distance: two degrees above the target, the chance of going up is
        // 0.5 - 0.24 = 0.26.
        float up = 0.5f - 0.12f * (current - target);
        int dir = rng.NextFloat() < up ? 1 : -1;
        int next = current + dir * size;
        // A move out of range is mirrored instead of clamped, so the tune does not stick at the
        // edge: 12 plus 2 becomes 10.
        if (next > MelodyHigh || next < MelodyLow) next = current - dir * size;
        return next;
    }

    /// <summary>A chord tone within a third of where the tune stands, steps preferred over leaps and repeats.</summary>
    int ChordStep(int current, Chord chord, int target, ref SynthRandom rng)
    {
        // Seven places cover every degree from three below to three above the current one.
        Span<int> candidates = stackalloc int[7];
        Span<float> weights = stackalloc float[7];
        int count = 0;
        float total = 0f;
        for (int d = current - 3; d <= current + 3; d++)
        {
            if (d < MelodyLow || d > MelodyHigh || !chord.HasTone(d)) continue;
            int distance = Math.Abs(d - current);
            // Standing on 7 with chord tones at 4, 7 and 9 gives weights 1, 1 and 3. With a target
            // of 10 the 9 rises to 4.8, and if 7 was the last strong note it falls to 0.35, so 9
            // is picked about 78% of the time.
            float w = distance switch { 0 => 1f, 1 => 4f, 2 => 3f, _ => 1f };
            if ((d - current) * (target - current) > 0) w *= 1.6f;
            // Landing on the same strong note again and again makes a tune stand still.
            if (d == lastStrong) w *= 0.35f;
            candidates[count] = d;
            weights[count] = w;
            total += w;
            count++;
        }
        if (count == 0) return NearestTone(current, chord, false);
        float pick = rng.NextFloat() * total;
        for (int i = 0; i < count; i++)
        {
            pick -= weights[i];
            if (pick < 0f) return candidates[i];
        }
        // Reached only if rounding leaves the pick at or above zero after all weights are
        // subtracted.
        return candidates[count - 1];
    }

    /// <summary>Where a phrase comes to rest: the nearest root, third or fifth; the root when closing a section.</summary>
    static int PhraseEnd(int current, Chord chord, bool closing)
    {
        int best = current;
        float bestScore = float.MaxValue;
        for (int d = current - 4; d <= current + 4; d++)
        {
            if (d < MelodyLow || d > MelodyHigh) continue;
            int fromRoot = Mod(d - chord.Root, 7);
            if (fromRoot != 0 && fromRoot != 2 && fromRoot != 4) continue;
            // Distance plus a penalty for not being the root. When closing, a root two degrees
            // away (2) beats a fifth already underfoot (2.5), but a root three away does not.
            // Elsewhere the penalty of 0.5 hardly does more than break ties.
            float score = Math.Abs(d - current) + (fromRoot == 0 ? 0f : closing ? 2.5f : 0.5f);
            if (score < bestScore)
            {
                bestScore = score;
                best = d;
            }
        }
        return best;
    }

    /// <summary>A held note a semitone above a chord tone rubs against it; passing eighths may, quarters may not.</summary>
    static bool Clashes(int degree, Chord chord)
    {
        // Compares pitch classes, so the octave does not matter. Degree 3 (B flat, 70) over an F
        // major triad gives 69, the chord's A, and clashes.
        int below = Mod(Pitch(degree, MelodyTonic) - 1, 12);
        foreach (int step in chord.Stack)
            if (Mod(Pitch(chord.Root + step, MelodyTonic), 12) == below) return true;
        return false;
    }

    static int NearestTone(int degree, Chord chord, bool rootOnly)
    {
        for (int distance = 0; distance <= 4; distance++)
        {
            // The lower neighbour is tried first, so of two equally near chord tones the lower
            // wins.
            foreach (int d in stackalloc[] { degree - distance, degree + distance })
            {
                if (d < MelodyLow || d > MelodyHigh) continue;
                if (rootOnly ? chord.IsRoot(d) : chord.HasTone(d)) return d;
            }
        }
        // With no chord tone in range within four degrees, the note stays where it is, held inside
        // the melody's limits.
        return Math.Clamp(degree, MelodyLow, MelodyHigh);
    }

    // ---- accompaniment ----

    /// <summary>Close voicing around middle C that moves as little as possible from the previous chord.</summary>
    static int[] Voice(Chord chord, int[]? previous)
    {
        int n = chord.Stack.Length;
        Span<int> classes = stackalloc int[n];
        for (int i = 0; i < n; i++) classes[i] = Mod(Pitch(chord.Root + chord.Stack[i], MelodyTonic), 12);

        int[]? best = null;
        float bestScore = float.MaxValue;
        Span<int> notes = stackalloc int[n];
        // Each bit of the mask lifts one tone by an octave, so all placements are tried: 8 for
        // three tones, 16 for four.
        for (int mask = 0; mask < 1 << n; mask++)
        {
            // Each tone may sit in the lower or upper of two octaves starting at E3.
            for (int i = 0; i < n; i++) notes[i] = 52 + Mod(classes[i] - 52, 12) + ((mask >> i) & 1) * 12;
            // A fresh copy is needed because the buffer is overwritten for the next mask while the
            // best voicing is kept and returned.
            var sorted = notes.ToArray();
            Array.Sort(sorted);
            bool clash = false;
            // Rejects voicings with neighbours a semitone apart or on the same note.
            for (int i = 1; i < n; i++) if (sorted[i] - sorted[i - 1] < 2) clash = true;
            if (clash || sorted[n - 1] > 74) continue;
            float span = sorted[n - 1] - sorted[0];
            // Spread is free up to an octave; each semitone beyond costs 2.
            float score = Math.Max(0f, span - 12f) * 2f;
            // With no previous chord, the outer notes are centred on MIDI 62. For an F major
            // triad, 57-60-65 sums to 122 and costs 1, against 5.5 for 53-57-60.
            if (previous == null) score += Math.Abs(sorted[0] + sorted[n - 1] - 124) * 0.5f;
            else
            {
                // Sums how far each voice moves, lowest to highest. When a four-note chord follows
                // a triad, its extra top note is measured against the triad's top.
                for (int i = 0; i < n; i++) score += Math.Abs(sorted[i] - previous[Math.Min(i, previous.Length - 1)]);
            }
            if (score < bestScore)
            {
                bestScore = score;
                best = sorted;
            }
        }
        return best ?? new[] { 57, 60, 65 };
    }

    void WritePad(int bar, int[] voicing, bool lastBar)
    {
        // The last bar lets go early so the loop takes a breath before it begins again.
        int gate = lastBar ? 6 * EighthSamples : BarSamples;
        foreach (int note in voicing) Add(Instrument.Pad, Start(bar, 0), gate, note, 1f);
    }

    void WriteBass(BassStyle style, int bar, Chord chord, Chord next, bool lastBar)
    {
        int root = Pitch(chord.Root, BassTonic);
        int fifth = Pitch(chord.Root + 4, BassTonic);
        // Keeps the fifth at or below MIDI 52: over the root C (48) the G comes out as 55 and
        // drops to 43.
        if (fifth > 52) fifth -= 12;
        int nextRoot = Pitch(next.Root, BassTonic);
        // A scale neighbour of the next root, taken from the side the bass is coming from. Going
        // from degree 5 to 3 it is degree 4, MIDI 48 falling to 46. Only the walking pattern plays
        // it.
        int approach = Pitch(next.Root + (next.Root > chord.Root ? -1 : 1), BassTonic);
        if (Math.Abs(approach - nextRoot) > 6) approach += approach > nextRoot ? -12 : 12;

        // Only the long style has a special last bar, which is enough because Arrange never deals
        // the bridge's bass away. Its fifth ends an eighth before the bar does.
        ReadOnlySpan<(int Slot, int Length, int Midi)> pattern = style switch
        {
            BassStyle.Gentle => stackalloc[] { (0, 3, root), (3, 1, root), (4, 4, fifth) },
            BassStyle.Bounce => stackalloc[] { (0, 2, root), (2, 2, fifth), (4, 2, root + 12), (6, 2, fifth) },
            BassStyle.Walk => stackalloc[] { (0, 3, root), (3, 1, fifth), (4, 3, root), (7, 1, approach) },
            _ => lastBar
                ? stackalloc[] { (0, 4, root), (4, 3, fifth) }
                : stackalloc[] { (0, 8, root) },
        };
        // Gates are cut to 90% of the written length, leaving a small gap before the next bass
        // note.
        foreach (var (slot, length, midi) in pattern)
            Add(Instrument.Bass, Start(bar, slot), (int)(length * EighthSamples * 0.9f), midi, slot % 4 == 0 ? 0.9f : 0.7f);
    }

    void WriteArp(ArpStyle style, int bar, int[] voicing, ref SynthRandom rng)
    {
        if (style == ArpStyle.None) return;
        Span<int> tones = stackalloc int[voicing.Length + 1];
        for (int i = 0; i < voicing.Length; i++) tones[i] = voicing[i] + 12;
        // The lowest tone comes back on top, so a triad gives four rising tones: 57-60-65 becomes
        // 69-72-77-81, played up and back down in the order below.
        tones[voicing.Length] = voicing[0] + 24;
        ReadOnlySpan<int> order = stackalloc[] { 0, 1, 2, 3, 2, 1, 2, 1 };
        for (int slot = 0; slot < 8; slot++)
        {
            // Skipped slots leave before the random draw, so this style uses four draws a bar
            // where the full one uses eight.
            if (style == ArpStyle.Offbeat && slot % 2 == 0) continue;
            float velocity = style switch
            {
                ArpStyle.Soft => 0.32f,
                ArpStyle.Offbeat => 0.45f,
                _ => slot % 2 == 0 ? 0.5f : 0.4f,
            } + 0.04f * rng.NextSigned();
            int tone = tones[order[slot] % tones.Length];
            Add(Instrument.Arp, Start(bar, slot), (int)(EighthSamples * 0.8f), tone, velocity);
        }
    }

    void WriteDrums(DrumStyle style, int bar, bool lastBar, ref SynthRandom rng)
    {
        // In the last bar the drums stop after slot 4, joining the pad's early release before the
        // loop restarts.
        int slots = lastBar ? 5 : 8;
        for (int slot = 0; slot < slots; slot++)
        {
            // The steady and busy styles shake on every eighth, the other two only on odd slots.
            bool shaker = style is DrumStyle.Steady or DrumStyle.Busy || slot % 2 == 1;
            if (shaker)
                Add(Instrument.Shaker, Start(bar, slot), EighthSamples / 3, 0, shakerAccents[slot] * (1f + 0.12f * rng.NextSigned()));
            // The busy style adds a softer kick on the last eighth of every second bar, as a
            // pickup into the next.
            bool kick = style switch
            {
                DrumStyle.Steady => slot is 0 or 4,
                DrumStyle.Busy => slot is 0 or 4 || (slot == 7 && bar % 2 == 1),
                DrumStyle.Light => slot == 0,
                _ => false,
            };
            if (kick) Add(Instrument.Kick, Start(bar, slot), EighthSamples, 0, slot == 7 ? 0.45f : 0.8f);
        }
    }
}
