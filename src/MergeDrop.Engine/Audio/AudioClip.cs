/*
 * Pairs a sample array with the rate and channel count that time it.
 */
namespace MergeDrop.Engine;

/// <summary>Sound held in memory: interleaved PCM samples in [-1, 1].</summary>
public sealed class AudioClip : ConfigAsset
{
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1) : base(name)
    {
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels));
        // Kept by reference, so the caller's later writes change the clip.
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public float[] Samples { get; }
    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>
    /// 88200 stereo samples at 44100 Hz give 1 second.
    /// </summary>
    public float Length => Samples.Length / (float)(SampleRate * Channels);
}
