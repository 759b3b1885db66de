/*
 * Exports the sound library to a temp folder, then reads each file back and compares its header
 * fields and total length with the clip held in memory.
 */
using System.Text;
using MergeDrop.Game.Content.Sound;

namespace MergeDrop.Game.Tests.Sound;

public class WavExportTests
{
    /// <summary>Also leaves the clips in the temp folder's "sound" directory for anyone who wants to listen.</summary>
    [Fact]
    public void Export_writes_one_16_bit_wav_per_clip()
    {
        var folder = Path.Combine(Path.GetTempPath(), "sound");
        var paths = SoundLibrary.ExportWav(folder);
        Assert.Equal(SoundLibrary.AllIds.Count, paths.Count);
        foreach (var id in SoundLibrary.AllIds)
        {
            var clip = SoundLibrary.Get(id)!;
            var bytes = File.ReadAllBytes(Path.Combine(folder, id + ".wav"));
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            Assert.Equal("WAVE", Encoding.ASCII.GetString(bytes, 8, 4));
            Assert.Equal(clip.Channels, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(clip.SampleRate, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
            // Two bytes per 16-bit value. The channel count is no factor here, so Samples has to
            // hold the values of all channels.
            Assert.Equal(clip.Samples.Length * 2, BitConverter.ToInt32(bytes, 40));
            // The header is exactly 44 bytes, so 1000 samples give 2044 and no extra chunk fits.
            Assert.Equal(44 + clip.Samples.Length * 2, bytes.Length);
        }
    }
}
