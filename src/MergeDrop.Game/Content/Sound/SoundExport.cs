using System.Globalization;
using System.Text;

namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// Writes the game's sound to a folder so it can be checked without an audio device: every clip as
/// a WAV, a recorded mix, and levels.txt, a table of each file's peak, loudness and length.
/// </summary>
public static class SoundExport
{
    public const string TableFile = "levels.txt";

    /// <summary>Writes "{id}.wav" for every clip and every follow-up piece; returns the paths written.</summary>
    public static List<string> WriteClips(string folder) => SoundLibrary.ExportWav(folder, followUps: true);

    /// <summary>Writes an interleaved stereo mix as "{name}.wav"; returns its path.</summary>
    public static string WriteMix(string folder, string name, ReadOnlySpan<float> stereo)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name + ".wav");
        WavWriter.Write(new AudioClip(name, stereo.ToArray(), AudioMixer.OutputRate, 2), path);
        return path;
    }

    /// <summary>
    /// The table of levels: one row per clip (effects and voices by their loudest 100 ms, music by
    /// its gated mean), then <paramref name="extraRows"/> as given. Loudness is on a small-speaker weighting.
    /// </summary>
    public static string LevelTable(IEnumerable<(string Name, AudioClip Clip, bool Long)>? extra = null)
    {
        var text = new StringBuilder();
        text.AppendLine("clip              peak dBFS   loudness LUFS   seconds");
        foreach (var id in SoundLibrary.AllIds)
        {
            var clip = SoundLibrary.Get(id)!;
            Row(text, id, clip, SoundLibrary.MusicIds.Contains(id));
        }
        for (int i = 0; i < SoundLibrary.FollowUpIds.Count; i++) Row(text, SoundLibrary.FollowUpIds[i], SoundLibrary.FollowUpNow(i), true);
        if (extra != null)
            foreach (var (name, clip, isLong) in extra) Row(text, name, clip, isLong);
        return text.ToString();
    }

    static void Row(StringBuilder text, string name, AudioClip clip, bool isLong)
    {
        float loudness = isLong ? LoudnessMeter.Music(clip) : LoudnessMeter.Effect(clip);
        text.AppendLine(string.Format(CultureInfo.InvariantCulture, "{0,-16} {1,10:0.0} {2,15:0.0} {3,9:0.00}",
            name, LoudnessMeter.PeakDb(clip), loudness, clip.Length));
    }
}
