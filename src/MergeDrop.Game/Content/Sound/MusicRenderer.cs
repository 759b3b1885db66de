namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Turns a <see cref="MusicScore"/> into a seamless stereo loop.
/// Notes are pure functions of their sample index, so the piece renders in parallel chunks with
/// the same result on every run. What rings past the last bar is folded onto the first bars, and
/// the echo and the room run round the loop (the start primed with the end), so the last sample
/// flows into the first exactly as any sample flows into the next.
/// </summary>
internal static class MusicRenderer
{
    const int Rate = SignalMath.SampleRate;

    /// <summary>About -9 dBFS, which puts the music about 5 LU under the effects on the small-speaker meter.</summary>
    public const float MusicPeak = 0.35f;

    const float TailSeconds = 3f;
    const float EchoPrimeSeconds = 6f;
    const float RoomPrimeSeconds = 4f;

    // Per instrument:                     Pluck  Arp    Bass   Pad     Kick   Shaker
    // Bass and kick stay light: a small speaker loses them, and they would take the headroom all the same.
    static readonly float[] gains =      { 0.40f, 0.20f, 0.25f, 0.065f, 0.40f, 0.20f };
    static readonly float[] pans =       { 0.12f, -0.4f, 0f,    0f,     0f,    0.3f };
    static readonly float[] echoSends =  { 0.30f, 0.12f, 0f,    0f,     0f,    0f };
    static readonly float[] roomSends =  { 0.25f, 0.30f, 0.04f, 0.45f,  0.02f, 0.15f };
    static readonly float[] releases =   { 0.15f, 0.08f, 0.10f, 0.9f,   0.05f, 0.02f };

    static readonly float[] leftGains = PanTable(true);
    static readonly float[] rightGains = PanTable(false);

    static readonly Envelope bassEnvelope = new(0.008f, 0.35f, 0.55f, 0.1f);
    static readonly Envelope padEnvelope = new(0.45f, 0.6f, 0.85f, 0.9f);

    /// <summary>
    /// The working memory of a render: the four buses, and two sides that the echo and then the room
    /// return into. A render may take the memory an earlier one used, so music made during play leaves
    /// no large garbage behind (collecting it would stall a frame).
    /// </summary>
    internal sealed class Memory
    {
        public readonly float[] Left;
        public readonly float[] Right;
        public readonly float[] Echo;
        public readonly float[] Room;
        public readonly float[] SideLeft;
        public readonly float[] SideRight;

        public Memory(int samples)
        {
            Left = new float[samples];
            Right = new float[samples];
            Echo = new float[samples];
            Room = new float[samples];
            SideLeft = new float[samples];
            SideRight = new float[samples];
        }

        public int Samples => Left.Length;

        /// <summary>The buses silent over the first <paramref name="samples"/>, the part a render adds into.</summary>
        public Memory Cleared(int samples)
        {
            Array.Clear(Left, 0, samples);
            Array.Clear(Right, 0, samples);
            Array.Clear(Echo, 0, samples);
            Array.Clear(Room, 0, samples);
            return this;
        }
    }

    /// <summary>Samples of working memory a render of <paramref name="score"/> needs: the piece and what rings past its end.</summary>
    public static int WorkingSamples(MusicScore score) => score.LengthSamples + SignalMath.Samples(TailSeconds);

    /// <summary>
    /// Renders on every core, or on <paramref name="threads"/> of them (1: on the calling thread, for background work),
    /// in <paramref name="memory"/> when it is large enough, and into <paramref name="samples"/> when it has the stereo length.
    /// </summary>
    public static AudioClip Render(string name, MusicScore score, int threads = -1, Memory? memory = null, float[]? samples = null)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads };
        int length = score.LengthSamples;
        int total = WorkingSamples(score);
        var bus = memory != null && memory.Samples >= total ? memory.Cleared(total) : new Memory(total);
        var notes = score.Notes;
        int chunk = MusicScore.BarSamples / 4;
        int chunks = (total + chunk - 1) / chunk;
        Parallel.For(0, chunks, options, c =>
        {
            int from = c * chunk;
            int to = Math.Min(total, from + chunk);
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(notes);
            for (int n = 0; n < span.Length; n++) RenderNote(in span[n], from, to, bus);
        });

        Fold(bus.Left, length, total);
        Fold(bus.Right, length, total);
        Fold(bus.Echo, length, total);
        Fold(bus.Room, length, total);
        RunEcho(bus, length, options);
        RunRoom(bus, length, options);

        var stereo = samples != null && samples.Length == length * 2 ? samples : new float[length * 2];
        Master(bus, length, options, stereo);
        return new AudioClip(name, stereo, Rate, 2);
    }

    /// <summary>
    /// Interleaves the two sides, bends the rare loudest moments under a soft knee and settles the
    /// whole mix at <see cref="MusicPeak"/>; in stretches side by side, it is three passes over the piece.
    /// </summary>
    static void Master(Memory bus, int length, ParallelOptions options, float[] stereo)
    {
        int count = Stretches(options);
        int size = (length + count - 1) / count;
        var peaks = new float[count];
        Parallel.For(0, count, options, k =>
        {
            int to = Math.Min(length, (k + 1) * size);
            float peak = 0f;
            for (int i = k * size; i < to; i++) peak = Math.Max(peak, Math.Max(Math.Abs(bus.Left[i]), Math.Abs(bus.Right[i])));
            peaks[k] = peak;
        });
        float loudest = Max(peaks);
        float toUnit = loudest > 1e-9f ? 1f / loudest : 1f;

        Parallel.For(0, count, options, k =>
        {
            int to = Math.Min(length, (k + 1) * size);
            float peak = 0f;
            for (int i = k * size; i < to; i++)
            {
                float l = SignalMath.SoftLimit(bus.Left[i] * toUnit, 0.7f);
                float r = SignalMath.SoftLimit(bus.Right[i] * toUnit, 0.7f);
                stereo[2 * i] = l;
                stereo[2 * i + 1] = r;
                peak = Math.Max(peak, Math.Max(Math.Abs(l), Math.Abs(r)));
            }
            peaks[k] = peak;
        });
        loudest = Max(peaks);
        float gain = loudest > 1e-9f ? MusicPeak / loudest : 1f;
        Parallel.For(0, count, options, k =>
        {
            int to = Math.Min(stereo.Length, (k + 1) * size * 2);
            for (int i = k * size * 2; i < to; i++) stereo[i] *= gain;
        });
    }

    /// <summary>
    /// How many stretches a pass splits the piece into: one per thread it may use. Each echo and room
    /// stretch makes its own delay lines, so a render on one thread makes them once.
    /// </summary>
    static int Stretches(ParallelOptions options) =>
        Math.Clamp(options.MaxDegreeOfParallelism > 0 ? options.MaxDegreeOfParallelism : Environment.ProcessorCount, 1, 16);

    static float Max(float[] values)
    {
        float max = 0f;
        foreach (float v in values) max = Math.Max(max, v);
        return max;
    }

    /// <summary>Adds what rang on past the end of the loop onto its beginning.</summary>
    static void Fold(float[] buffer, int length, int total)
    {
        for (int i = length; i < total; i++) buffer[i - length] += buffer[i];
    }

    static int Wrap(int n, int length) => n < 0 ? n + length : n;

    /// <summary>
    /// Splits the loop into stretches that run side by side. Each stretch starts its own effect
    /// <paramref name="primeSeconds"/> early (wrapping round the loop), long enough for anything
    /// older to have died away, so the stretches join without a trace.
    /// </summary>
    static void RunAround(int length, float primeSeconds, ParallelOptions options, Action<int, int, int> stretch)
    {
        int prime = Math.Min(length, SignalMath.Samples(primeSeconds));
        int count = Stretches(options);
        int size = (length + count - 1) / count;
        Parallel.For(0, count, options, k =>
        {
            int from = k * size;
            int to = Math.Min(length, from + size);
            if (from < to) stretch(from - prime, from, to);
        });
    }

    static void RunEcho(Memory bus, int length, ParallelOptions options)
    {
        // Other stretches still read the echo send: the returns are added only once all are done.
        var left = bus.SideLeft;
        var right = bus.SideRight;
        RunAround(length, EchoPrimeSeconds, options, (prime, from, to) =>
        {
            var echo = new PingPongDelay(MusicScore.EighthSamples * 3 / 2, 0.35f, 3500f, Rate);
            for (int n = prime; n < to; n++)
            {
                int i = Wrap(n, length);
                echo.Tick(bus.Echo[i], out float l, out float r);
                if (n < from) continue;
                left[i] = l;
                right[i] = r;
            }
        });
        for (int i = 0; i < length; i++)
        {
            bus.Left[i] += left[i];
            bus.Right[i] += right[i];
            bus.Room[i] += 0.15f * (left[i] + right[i]);
        }
    }

    static void RunRoom(Memory bus, int length, ParallelOptions options)
    {
        var left = bus.SideLeft;
        var right = bus.SideRight;
        RunAround(length, RoomPrimeSeconds, options, (prime, from, to) =>
        {
            var roomLeft = new SmallReverb(Rate, 0.8f, 0.4f);
            var roomRight = new SmallReverb(Rate, 0.8f, 0.4f, SmallReverb.StereoSpread);
            for (int n = prime; n < to; n++)
            {
                int i = Wrap(n, length);
                float x = bus.Room[i];
                float l = roomLeft.Tick(x);
                float r = roomRight.Tick(x);
                if (n < from) continue;
                left[i] = l;
                right[i] = r;
            }
        });
        const float wet = 0.5f;
        for (int i = 0; i < length; i++)
        {
            bus.Left[i] += wet * left[i];
            bus.Right[i] += wet * right[i];
        }
    }

    static void RenderNote(in NoteEvent note, int from, int to, Memory bus)
    {
        int kind = (int)note.Instrument;
        int release = SignalMath.Samples(releases[kind]);
        int a = Math.Max(from, note.Start);
        int b = Math.Min(to, note.Start + note.Gate + release);
        if (a >= b) return;
        switch (note.Instrument)
        {
            case Instrument.Pluck: Pluck(note, a, b, release, 1f, bus); break;
            case Instrument.Arp: Pluck(note, a, b, release, 0.45f, bus); break;
            case Instrument.Bass: Bass(note, a, b, bus); break;
            case Instrument.Pad: Pad(note, a, b, bus); break;
            case Instrument.Kick: Kick(note, a, b, release, bus); break;
            case Instrument.Shaker: Shaker(note, a, b, release, bus); break;
        }
    }

    static float[] PanTable(bool left)
    {
        var table = new float[pans.Length];
        for (int i = 0; i < pans.Length; i++)
        {
            SignalMath.PanGains(pans[i], out float l, out float r);
            table[i] = left ? l : r;
        }
        return table;
    }

    static void Write(Memory bus, int kind, int i, float v)
    {
        bus.Left[i] += v * leftGains[kind];
        bus.Right[i] += v * rightGains[kind];
        bus.Echo[i] += v * echoSends[kind];
        bus.Room[i] += v * roomSends[kind];
    }

    /// <summary>Soft kalimba-like pluck: four harmonics, the higher ones dying first; high notes ring shorter.</summary>
    static void Pluck(in NoteEvent note, int a, int b, int release, float ringScale, Memory bus)
    {
        int kind = (int)note.Instrument;
        double increment = note.Hz / Rate;
        float tau = 0.55f * MathF.Pow(523f / (float)note.Hz, 0.35f) * ringScale;
        float t0 = (a - note.Start) / (float)Rate;
        float e1 = MathF.Exp(-t0 / tau), k1 = MathF.Exp(-1f / (tau * Rate));
        float e2 = MathF.Exp(-t0 / (tau * 0.4f)), k2 = MathF.Exp(-1f / (tau * 0.4f * Rate));
        float e3 = MathF.Exp(-t0 / (tau * 0.2f)), k3 = MathF.Exp(-1f / (tau * 0.2f * Rate));
        float e4 = MathF.Exp(-t0 / (tau * 0.1f)), k4 = MathF.Exp(-1f / (tau * 0.1f * Rate));
        int attack = SignalMath.Samples(0.004f);
        float amp = gains[kind] * note.Velocity;
        float gl = leftGains[kind], gr = rightGains[kind];
        float echo = echoSends[kind], roomSend = roomSends[kind];
        for (int i = a; i < b; i++)
        {
            int t = i - note.Start;
            double phase = increment * t;
            float s = Oscillator.Sine(phase), c = Oscillator.Cosine(phase);
            float s2 = 2f * s * c, c2 = 1f - 2f * s * s;
            float s3 = s * (3f - 4f * s * s), s4 = 2f * s2 * c2;
            float v = s * e1 + 0.45f * s2 * e2 + 0.2f * s3 * e3 + 0.1f * s4 * e4;
            float env = t < attack ? t / (float)attack : 1f;
            if (t >= note.Gate)
            {
                float fall = 1f - (t - note.Gate) / (float)release;
                env *= fall * fall;
            }
            v *= env * amp;
            bus.Left[i] += v * gl;
            bus.Right[i] += v * gr;
            bus.Echo[i] += v * echo;
            bus.Room[i] += v * roomSend;
            e1 *= k1; e2 *= k2; e3 *= k3; e4 *= k4;
        }
    }

    /// <summary>Round bass: a sine with a little second and third harmonic.</summary>
    static void Bass(in NoteEvent note, int a, int b, Memory bus)
    {
        int kind = (int)note.Instrument;
        double increment = note.Hz / Rate;
        float gate = note.Gate / (float)Rate;
        float amp = gains[kind] * note.Velocity;
        for (int i = a; i < b; i++)
        {
            int t = i - note.Start;
            double phase = increment * t;
            float s = Oscillator.Sine(phase), c = Oscillator.Cosine(phase);
            float v = s + 0.3f * (2f * s * c) + 0.1f * s * (3f - 4f * s * s);
            Write(bus, kind, i, v * amp * bassEnvelope.Level(t / (float)Rate, gate));
        }
    }

    /// <summary>Warm pad: two slightly detuned voices spread left and right, breathing slowly.</summary>
    static void Pad(in NoteEvent note, int a, int b, Memory bus)
    {
        int kind = (int)note.Instrument;
        double incA = note.Hz * 0.9975 / Rate;
        double incB = note.Hz * 1.0025 / Rate;
        float gate = note.Gate / (float)Rate;
        float amp = gains[kind] * note.Velocity;
        float roomSend = roomSends[kind];
        for (int i = a; i < b; i++)
        {
            int t = i - note.Start;
            float sec = t / (float)Rate;
            float env = amp * padEnvelope.Level(sec, gate) * (1f + 0.08f * Oscillator.Sine(0.2 * i / Rate));
            float va = Warm(incA * t) * env;
            float vb = Warm(incB * t) * env;
            bus.Left[i] += 0.8f * va + 0.45f * vb;
            bus.Right[i] += 0.8f * vb + 0.45f * va;
            bus.Room[i] += 0.5f * roomSend * (va + vb);
        }
    }

    static float Warm(double phase)
    {
        float s = Oscillator.Sine(phase), c = Oscillator.Cosine(phase);
        float s2 = 2f * s * c, c2 = 1f - 2f * s * s;
        return s + 0.28f * s2 + 0.12f * s * (3f - 4f * s * s) + 0.05f * (2f * s2 * c2);
    }

    /// <summary>Soft kick: a sine falling from about 125 Hz to 45 Hz, no click on the attack.</summary>
    static void Kick(in NoteEvent note, int a, int b, int release, Memory bus)
    {
        int kind = (int)note.Instrument;
        float amp = gains[kind] * note.Velocity;
        for (int i = a; i < b; i++)
        {
            int t = i - note.Start;
            double sec = t / (double)Rate;
            double phase = 45.0 * sec + 80.0 * 0.028 * (1.0 - Math.Exp(-sec / 0.028));
            float env = (float)((1.0 - Math.Exp(-sec / 0.002)) * Math.Exp(-sec / 0.13));
            if (t >= note.Gate)
            {
                float fall = 1f - (t - note.Gate) / (float)release;
                env *= fall * fall;
            }
            Write(bus, kind, i, Oscillator.Sine(phase) * env * amp);
        }
    }

    /// <summary>Shaker: differenced noise (a cheap high-pass) with a quick decay.</summary>
    static void Shaker(in NoteEvent note, int a, int b, int release, Memory bus)
    {
        int kind = (int)note.Instrument;
        float amp = gains[kind] * note.Velocity;
        for (int i = a; i < b; i++)
        {
            int t = i - note.Start;
            float sec = t / (float)Rate;
            float env = (1f - MathF.Exp(-sec / 0.003f)) * MathF.Exp(-sec / 0.03f);
            if (t >= note.Gate)
            {
                float fall = 1f - (t - note.Gate) / (float)release;
                env *= fall * fall;
            }
            float v = 0.5f * (Oscillator.Noise(i, 71) - Oscillator.Noise(i - 1, 71));
            Write(bus, kind, i, v * env * amp);
        }
    }
}
