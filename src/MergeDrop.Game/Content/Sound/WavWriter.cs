/*
 * Saves a clip as a 44-byte header followed by its samples, converted into one byte buffer first;
 * an existing file at the path is replaced.
 */
using System.Text;

namespace MergeDrop.Game.Content.Sound;

/// <summary>Writes a clip as a 16-bit PCM WAV file, so the synthesised sounds can be listened to outside the game.</summary>
internal static class WavWriter
{
    public static void Write(AudioClip clip, string path)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        // Counts the bytes after this field: 36 of header plus the data, so 1000 samples give
        // 2036.
        w.Write(36 + dataBytes);
        w.Write(Encoding.ASCII.GetBytes("WAVE"));
        w.Write(Encoding.ASCII.GetBytes("fmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)clip.Channels);
        w.Write(clip.SampleRate);
        w.Write(clip.SampleRate * clip.Channels * 2);
        w.Write((short)(clip.Channels * 2));
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(dataBytes);
        var pcm = new byte[dataBytes];
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping comes before scaling so that loud samples flatten at 32767 or -32767
            // instead of wrapping round in the cast.
            short v = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
            pcm[2 * i] = (byte)v;
            // Low byte first, as WAV expects.
            pcm[2 * i + 1] = (byte)(v >> 8);
        }
        w.Write(pcm);
    }
}
