/*
 * Packs a recorded round into the bytes of a file and unpacks it again. Encode writes the fields
 * one after another with no names or tags, compresses them and puts a fixed head in front.
 * TryDecode tests the head first, and only then decompresses the body and reads the same fields in
 * the same order. The two must change together, and a new layout needs a new FormatVersion, as
 * nothing else tells the layouts apart.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace MergeDrop.Game;

/// <summary>
/// The replay file: "MDRP", a format version, the length and a digest of the body, then the body
/// compressed (header, inputs, end). Reading checks all of it and says what is wrong; a file that
/// fails is never half played.
/// </summary>
public static class ReplayFile
{
    public const int FormatVersion = 1;
    /// <summary>
    /// The delta of the frames before the first Delta event: ReplayPlayer.DeltasOf starts from it,
    /// so another value would retime files already written.
    /// </summary>
    public const float DefaultDelta = 1f / 60f;
    public const string Extension = ".mdr";
    const int MaxBodyBytes = 16 << 20;
    const int DigestBytes = 16;
    static readonly byte[] magic = "MDRP"u8.ToArray();

    /// <summary>
    /// The events come ready encoded from inputs, and data.Events is not read, so the writer must
    /// belong to the same round.
    /// </summary>
    public static byte[] Encode(ReplayData data, ReplayEventWriter inputs)
    {
        var body = new MemoryStream();
        using (var compress = new BrotliStream(body, CompressionLevel.Optimal, leaveOpen: true))
        using (var w = new BinaryWriter(compress, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(data.ContentVersion);
            w.Write(data.Seed);
            // SpecifyKind relabels the time as UTC without shifting it, so RecordedAt must already
            // be UTC; anything finer than a millisecond is lost.
            w.Write(new DateTimeOffset(DateTime.SpecifyKind(data.RecordedAt, DateTimeKind.Utc)).ToUnixTimeMilliseconds());
            w.Write(data.StartSave);
            w.Write7BitEncodedInt(data.StartFlags);
            w.Write7BitEncodedInt(data.FrameCount);
            w.Write7BitEncodedInt(inputs.Count);
            w.Write7BitEncodedInt(inputs.Bytes.Length);
            w.Write(inputs.Bytes);
            w.Write7BitEncodedInt(data.FinalScore);
            w.Write7BitEncodedInt(data.Merges);
            w.Write7BitEncodedInt(data.Drops);
            w.Write7BitEncodedInt(data.TopLevel);
            w.Write(data.PiecesKnown);
            w.Write7BitEncodedInt(data.Pieces.Count);
            foreach (var p in data.Pieces)
            {
                w.Write7BitEncodedInt(p.Level);
                w.Write(p.X);
                w.Write(p.Y);
            }
            w.Write7BitEncodedInt(data.OwnedLevels.Count);
            foreach (int level in data.OwnedLevels) w.Write7BitEncodedInt(level);
        }
        // Must come after the block above: disposing the writer and then the compressor is what
        // pushes the last compressed bytes into body.
        var compressed = body.ToArray();
        var file = new MemoryStream();
        file.Write(magic);
        file.WriteByte(FormatVersion);
        file.Write(BitConverter.GetBytes(compressed.Length));
        file.Write(SHA256.HashData(compressed).AsSpan(0, DigestBytes));
        file.Write(compressed);
        return file.ToArray();
    }

    /// <summary>Reads a replay; false with the reason in <paramref name="error"/> when it is not one this game can play.</summary>
    public static bool TryDecode(byte[] file, out ReplayData data, out string error)
    {
        data = new ReplayData();
        // 4 + 1 + 4 + 16 = 25 bytes; a shorter file is refused before anything is sliced from it.
        int head = magic.Length + 1 + 4 + DigestBytes;
        if (file.Length < head || !file.AsSpan(0, magic.Length).SequenceEqual(magic))
            return Fail(out error, "it is not a replay file");
        int version = file[magic.Length];
        if (version != FormatVersion)
            return Fail(out error, version > FormatVersion ? $"it was written by a newer game (format {version})" : $"its format {version} is unknown");
        int length = BitConverter.ToInt32(file, magic.Length + 1);
        // The range is tested before the sum, so head + length cannot overflow. The size must
        // match exactly: a body of 100 bytes needs a file of 125.
        if (length < 0 || length > MaxBodyBytes || head + length != file.Length)
            return Fail(out error, "it is damaged (cut short or lengthened)");
        var body = file.AsSpan(head, length);
        var digest = SHA256.HashData(body);
        if (!digest.AsSpan(0, DigestBytes).SequenceEqual(file.AsSpan(head - DigestBytes, DigestBytes)))
            return Fail(out error, "it is damaged (its check does not match)");
        // A bad body shows in several ways: a malformed 7-bit number is a FormatException, a date
        // out of range an ArgumentException. By then data may be half filled, so a caller must not
        // use it after false.
        try
        {
            using var r = new BinaryReader(new BrotliStream(new MemoryStream(file, head, length), CompressionMode.Decompress), Encoding.UTF8);
            data.ContentVersion = r.ReadString();
            data.Seed = r.ReadInt32();
            data.RecordedAt = DateTimeOffset.FromUnixTimeMilliseconds(r.ReadInt64()).UtcDateTime;
            data.StartSave = r.ReadString();
            data.StartFlags = Count(r.Read7BitEncodedInt(), 1 << 20);
            // At most 864,000 frames, four hours at 60 a second; ReplayPlayer sizes its arrays by
            // this number.
            data.FrameCount = Count(r.Read7BitEncodedInt(), 60 * 60 * 60 * 4);
            int inputCount = Count(r.Read7BitEncodedInt(), 1 << 24);
            int inputBytes = Count(r.Read7BitEncodedInt(), MaxBodyBytes);
            var inputs = r.ReadBytes(inputBytes);
            // ReadBytes gives a shorter array at the end of the stream instead of throwing.
            if (inputs.Length != inputBytes) throw new EndOfStreamException();
            data.Events = ReplayEventReader.Read(inputs, inputCount, data.FrameCount);
            data.FinalScore = Count(r.Read7BitEncodedInt(), int.MaxValue);
            data.Merges = Count(r.Read7BitEncodedInt(), int.MaxValue);
            data.Drops = Count(r.Read7BitEncodedInt(), int.MaxValue);
            data.TopLevel = Count(r.Read7BitEncodedInt(), 1000);
            data.PiecesKnown = r.ReadBoolean();
            int pieces = Count(r.Read7BitEncodedInt(), 10000);
            for (int i = 0; i < pieces; i++) data.Pieces.Add(new ReplayPiece(Count(r.Read7BitEncodedInt(), 1000), r.ReadSingle(), r.ReadSingle()));
            int owned = Count(r.Read7BitEncodedInt(), 1000);
            for (int i = 0; i < owned; i++) data.OwnedLevels.Add(Count(r.Read7BitEncodedInt(), 1000));
            if (r.BaseStream.ReadByte() != -1) throw new InvalidDataException("bytes after the end");
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException or FormatException or OverflowException or IOException or ArgumentException)
        {
            return Fail(out error, $"it is damaged ({e.Message})");
        }
        error = "";
        return true;
    }

    /// <summary>
    /// Both ends are allowed, and a limit of int.MaxValue refuses only negatives. Count(-1, 1000)
    /// throws, and TryDecode then reports "it is damaged (a count of -1)".
    /// </summary>
    static int Count(int value, int max) =>
        value < 0 || value > max ? throw new InvalidDataException($"a count of {value}") : value;

    static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }
}
