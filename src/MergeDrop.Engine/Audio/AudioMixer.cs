namespace MergeDrop.Engine;

/// <summary>
/// Sums the playing voices into one stereo stream and keeps the sum under <see cref="Ceiling"/>.
/// Effects stacked in one frame add up past full scale; a look-ahead limiter turns the whole mix
/// down just before such a peak and lets it back up slowly, so nothing clips and nothing pumps.
/// The same clip started again within <see cref="RetriggerSeconds"/> of itself is not doubled, and
/// at most <see cref="MaxVoices"/> sound at once (the oldest one-shot gives way). A looping voice can
/// have a clip queued: at the end of its current pass it goes on with that one, sample-exact, while
/// the old clip rings on into its own start and fades away.
/// Thread-safe: the game thread starts and stops voices while an audio thread renders.
/// The mixer holds clips by reference only; it owns no native resource.
/// </summary>
public sealed class AudioMixer
{
    public const int OutputRate = 44100;
    public const int MaxVoices = 32;

    /// <summary>About -1 dBFS.</summary>
    public const float Ceiling = 0.891f;

    public const float RetriggerSeconds = 0.05f;

    // 1.5 ms of look-ahead: long enough for the gain to glide down, short enough to go unheard.
    const int LookAhead = 64;
    const float ReleaseSeconds = 0.12f;
    const float VolumeGlideSeconds = 0.005f;

    struct Voice
    {
        public int Id;
        public AudioClip Clip;
        public double Position;
        public long StartFrame;
        public float Gain;
        public float Target;
        public float Step;
        public bool Loop;
        public bool StopAtTarget;
        public AudioClip? Next;
        public float CrossfadeSeconds;
        public int StartFrameInBuffer;
    }

    readonly object gate = new();
    readonly Voice[] voices = new Voice[MaxVoices];
    int count;
    int nextId;
    long frame;

    // Limiter state: the needed gain, the held envelope and the delayed input of the last LookAhead frames.
    readonly float[] needed = new float[LookAhead];
    readonly float[] envelope = new float[LookAhead];
    readonly float[] delayed = new float[LookAhead * 2];
    int ring;
    float held = 1f;
    double envelopeSum = LookAhead;
    readonly float release = 1f - MathF.Exp(-1f / (ReleaseSeconds * OutputRate));

    public AudioMixer()
    {
        Array.Fill(needed, 1f);
        Array.Fill(envelope, 1f);
    }

    /// <summary>Frames rendered (or skipped) since the mixer was made: the mixer's clock.</summary>
    public long Frame { get { lock (gate) return frame; } }

    /// <summary>The loudest summed sample before the limiter since <see cref="ResetMeters"/>.</summary>
    public float PeakBeforeLimit { get; private set; }

    /// <summary>The loudest sample that left the mixer since <see cref="ResetMeters"/>.</summary>
    public float PeakOut { get; private set; }

    public void ResetMeters()
    {
        lock (gate) PeakBeforeLimit = PeakOut = 0f;
    }

    /// <summary>Starts a voice and returns its handle (never 0); a repeat of a one-shot that just started returns that voice.</summary>
    public int Play(AudioClip clip, float volume, bool loop)
    {
        lock (gate)
        {
            if (!loop)
            {
                long recent = (long)(RetriggerSeconds * OutputRate);
                for (int i = 0; i < count; i++)
                {
                    ref var v = ref voices[i];
                    if (v.Clip != clip || v.Loop || frame - v.StartFrame >= recent) continue;
                    if (volume > v.Target) v.Gain = v.Target = volume;
                    return v.Id;
                }
            }
            int slot = count < MaxVoices ? count++ : OldestOneShot();
            if (slot < 0) return 0;
            voices[slot] = new Voice
            {
                Id = ++nextId, Clip = clip, StartFrame = frame, Gain = volume, Target = volume, Loop = loop,
            };
            return nextId;
        }
    }

    int OldestOneShot()
    {
        int oldest = -1;
        for (int i = 0; i < count; i++)
            if (!voices[i].Loop && (oldest < 0 || voices[i].StartFrame < voices[oldest].StartFrame)) oldest = i;
        return oldest;
    }

    /// <summary>
    /// Queues <paramref name="next"/> on a looping voice: where its current clip ends, the voice goes on
    /// with <paramref name="next"/> (looping, rising from silence over <paramref name="crossfadeSeconds"/>)
    /// while the old clip fades out over the same time. A later call replaces the queued clip.
    /// </summary>
    public void Queue(int id, AudioClip next, float crossfadeSeconds)
    {
        lock (gate)
        {
            int i = IndexOf(id);
            if (i < 0 || !voices[i].Loop) return;
            voices[i].Next = next;
            voices[i].CrossfadeSeconds = Math.Max(0f, crossfadeSeconds);
        }
    }

    /// <summary>Moves a voice to <paramref name="seconds"/> into its clip (round the loop for a looping voice).</summary>
    public void Seek(int id, float seconds)
    {
        lock (gate)
        {
            int i = IndexOf(id);
            if (i < 0) return;
            ref var v = ref voices[i];
            double length = v.Clip.Samples.Length / v.Clip.Channels;
            double at = Math.Max(0, seconds) * v.Clip.SampleRate;
            v.Position = v.Loop ? at % Math.Max(1, length) : Math.Min(at, length);
        }
    }

    /// <summary>Seconds into its current clip a voice stands; 0 for a voice that ended.</summary>
    public float PositionOf(int id)
    {
        lock (gate)
        {
            int i = IndexOf(id);
            return i >= 0 ? (float)(voices[i].Position / voices[i].Clip.SampleRate) : 0f;
        }
    }

    /// <summary>True while a clip waits to follow the voice's current one.</summary>
    public bool IsQueued(int id)
    {
        lock (gate)
        {
            int i = IndexOf(id);
            return i >= 0 && voices[i].Next != null;
        }
    }

    /// <summary>The clip a voice plays now (a queued clip once it has taken over); null for a voice that ended.</summary>
    public AudioClip? ClipOf(int id)
    {
        lock (gate)
        {
            int i = IndexOf(id);
            return i >= 0 ? voices[i].Clip : null;
        }
    }

    public void Stop(int id)
    {
        lock (gate)
        {
            int i = IndexOf(id);
            if (i >= 0) RemoveAt(i);
        }
    }

    public bool IsPlaying(int id)
    {
        lock (gate) return IndexOf(id) >= 0;
    }

    /// <summary>Sets a voice's volume, gliding over a few milliseconds so the change does not click.</summary>
    public void SetVolume(int id, float volume) => Fade(id, volume, VolumeGlideSeconds, false);

    /// <summary>Glides a voice's volume to <paramref name="volume"/> over <paramref name="seconds"/>; <paramref name="thenStop"/> ends it there.</summary>
    public void Fade(int id, float volume, float seconds, bool thenStop)
    {
        lock (gate)
        {
            int i = IndexOf(id);
            if (i < 0) return;
            ref var v = ref voices[i];
            v.Target = Math.Clamp(volume, 0f, 1f);
            v.Step = Math.Abs(v.Target - v.Gain) / Math.Max(1f, seconds * OutputRate);
            v.StopAtTarget = thenStop;
            if (v.Step == 0f && thenStop) RemoveAt(i);
        }
    }

    /// <summary>Fills <paramref name="stereo"/> (interleaved left, right) with the next frames of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        lock (gate)
        {
            int frames = stereo.Length / 2;
            stereo.Clear();
            for (int i = count - 1; i >= 0; i--)
            {
                int done = 0;
                while (true)
                {
                    var state = MixVoice(ref voices[i], stereo, done, frames);
                    if (state == VoiceState.Ended) { RemoveAt(i); break; }
                    if (state == VoiceState.Playing) break;
                    done = TakeOver(i, stereo, frames);
                }
            }
            Limit(stereo, frames);
            frame += frames;
        }
    }

    /// <summary>Moves the clock on by <paramref name="frames"/> without summing: voices run out as if heard.</summary>
    public void Skip(long frames)
    {
        if (frames <= 0) return;
        lock (gate)
        {
            for (int i = count - 1; i >= 0; i--)
            {
                ref var v = ref voices[i];
                double length = v.Clip.Samples.Length / v.Clip.Channels;
                v.Position += frames * (v.Clip.SampleRate / (double)OutputRate);
                if (v.Step > 0f)
                {
                    v.Gain = v.Target;
                    v.Step = 0f;
                    if (v.StopAtTarget) { RemoveAt(i); continue; }
                }
                if (v.Loop && v.Next != null && !v.StopAtTarget && v.Position >= length)
                {
                    v.Position -= length;
                    v.Clip = v.Next;
                    v.Next = null;
                    length = v.Clip.Samples.Length / v.Clip.Channels;
                }
                if (v.Loop) v.Position %= Math.Max(1, length);
                else if (v.Position >= length) RemoveAt(i);
            }
            frame += frames;
        }
    }

    enum VoiceState { Playing, Ended, AtQueuedClip }

    /// <summary>
    /// The queued clip takes over voice <paramref name="i"/>, which stopped at its clip's end; the old
    /// clip goes on in a voice of its own that fades out. Both are mixed from where the voice stopped
    /// (kept in its position's whole part); returns that frame.
    /// </summary>
    int TakeOver(int i, Span<float> stereo, int frames)
    {
        ref var v = ref voices[i];
        int at = v.StartFrameInBuffer;
        var old = v.Clip;
        float gain = v.Gain;
        int fade = Math.Max(1, (int)(v.CrossfadeSeconds * OutputRate));
        v.Clip = v.Next!;
        v.Next = null;
        v.Position = 0;
        v.Gain = 0f;
        v.Step = v.Target / fade;
        if (count < MaxVoices)
        {
            int tail = count++;
            voices[tail] = new Voice
            {
                Id = ++nextId, Clip = old, StartFrame = frame, Gain = gain, Target = 0f, Step = gain / fade,
                Loop = true, StopAtTarget = true,
            };
            if (MixVoice(ref voices[tail], stereo, at, frames) == VoiceState.Ended) RemoveAt(tail);
        }
        return at;
    }

    /// <summary>Adds one voice into frames [<paramref name="from"/>, <paramref name="frames"/>) of the buffer.</summary>
    static VoiceState MixVoice(ref Voice v, Span<float> stereo, int from, int frames)
    {
        var samples = v.Clip.Samples;
        int channels = v.Clip.Channels;
        int length = samples.Length / channels;
        if (length == 0) return v.Loop ? VoiceState.Playing : VoiceState.Ended;
        double step = v.Clip.SampleRate / (double)OutputRate;
        for (int f = from; f < frames; f++)
        {
            if (v.Position >= length)
            {
                if (!v.Loop) return VoiceState.Ended;
                // A voice on its way out ends as it is; it does not start the next clip.
                if (v.Next != null && !v.StopAtTarget)
                {
                    v.StartFrameInBuffer = f;
                    return VoiceState.AtQueuedClip;
                }
                v.Position -= length;
            }
            int at = (int)v.Position;
            float left, right;
            if (step == 1.0)
            {
                left = samples[at * channels];
                right = channels > 1 ? samples[at * channels + 1] : left;
            }
            else
            {
                // Other rates are read with linear interpolation; the game's clips are all at the output rate.
                float frac = (float)(v.Position - at);
                int next = at + 1 < length ? at + 1 : v.Loop ? 0 : at;
                left = samples[at * channels] + frac * (samples[next * channels] - samples[at * channels]);
                right = channels > 1
                    ? samples[at * channels + 1] + frac * (samples[next * channels + 1] - samples[at * channels + 1])
                    : left;
            }
            if (v.Step > 0f)
            {
                v.Gain = v.Gain < v.Target ? Math.Min(v.Target, v.Gain + v.Step) : Math.Max(v.Target, v.Gain - v.Step);
                if (v.Gain == v.Target)
                {
                    v.Step = 0f;
                    if (v.StopAtTarget) return VoiceState.Ended;
                }
            }
            stereo[2 * f] += left * v.Gain;
            stereo[2 * f + 1] += right * v.Gain;
            v.Position += step;
        }
        return VoiceState.Playing;
    }

    /// <summary>
    /// Look-ahead limiter: the gain each frame needs is held for the look-ahead window and then
    /// averaged over it, so the gain is already down when a peak leaves the delay line.
    /// </summary>
    void Limit(Span<float> stereo, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            float l = stereo[2 * f], r = stereo[2 * f + 1];
            float peak = Math.Max(Math.Abs(l), Math.Abs(r));
            if (peak > PeakBeforeLimit) PeakBeforeLimit = peak;
            needed[ring] = peak > Ceiling ? Ceiling / peak : 1f;

            float hold = 1f;
            for (int k = 0; k < LookAhead; k++) hold = Math.Min(hold, needed[k]);
            held = hold < held ? hold : held + (hold - held) * release;
            envelopeSum += held - envelope[ring];
            envelope[ring] = held;
            float gain = Math.Min(1f, (float)(envelopeSum / LookAhead));

            // The frame leaving the delay line is the oldest one the held gain has seen.
            delayed[2 * ring] = l;
            delayed[2 * ring + 1] = r;
            ring = (ring + 1) % LookAhead;
            float outL = delayed[2 * ring] * gain, outR = delayed[2 * ring + 1] * gain;

            outL = Math.Clamp(outL, -Ceiling, Ceiling);
            outR = Math.Clamp(outR, -Ceiling, Ceiling);
            float outPeak = Math.Max(Math.Abs(outL), Math.Abs(outR));
            if (outPeak > PeakOut) PeakOut = outPeak;
            stereo[2 * f] = outL;
            stereo[2 * f + 1] = outR;
        }
    }

    int IndexOf(int id)
    {
        if (id == 0) return -1;
        for (int i = 0; i < count; i++)
            if (voices[i].Id == id) return i;
        return -1;
    }

    void RemoveAt(int i)
    {
        voices[i] = voices[--count];
        voices[count] = default;
    }
}
