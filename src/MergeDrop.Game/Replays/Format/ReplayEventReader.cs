/*
 * Decodes a round's inputs from their compact bytes into a list of events. Read goes through the
 * bytes once, with one position that Varint also moves on. Frames, dropper positions and button
 * paths build on the inputs before them, so none can be skipped, and each value must be read just
 * as ReplayEventWriter.Add wrote it.
 */
namespace MergeDrop.Game;

/// <summary>Reads back what <see cref="ReplayEventWriter"/> wrote; anything out of shape is an <see cref="InvalidDataException"/>.</summary>
public static class ReplayEventReader
{
    const int MaxPathBytes = 1024;

    public static List<ReplayEvent> Read(ReadOnlySpan<byte> bytes, int count, int frameCount)
    {
        // The capacity is capped at 1,048,576, so a wrong count cannot reserve huge memory up
        // front; the list can still grow past it.
        var events = new List<ReplayEvent>(Math.Min(count, 1 << 20));
        var paths = new List<string>();
        int at = 0;
        int frame = 0;
        uint lastX = BitConverter.SingleToUInt32Bits(0f);
        for (int i = 0; i < count; i++)
        {
            uint tag = Varint(bytes, ref at);
            // The low three bits are the kind, the rest the frames since the last input: tag 26 is
            // 3 × 8 + 2, a Drop three frames on. The kinds 0 to 7 fill those three bits.
            var kind = (ReplayEventKind)(tag & 7);
            frame = checked(frame + (int)(tag >> 3));
            if (frame >= frameCount) throw new InvalidDataException($"an input lies beyond the round's {frameCount} frames");
            switch (kind)
            {
                case ReplayEventKind.Delta:
                    if (at + 4 > bytes.Length) throw new InvalidDataException("the inputs end early");
                    float delta = BitConverter.UInt32BitsToSingle(BitConverter.ToUInt32(bytes.Slice(at, 4)));
                    at += 4;
                    if (!float.IsFinite(delta) || delta < 0 || delta > 1) throw new InvalidDataException($"a frame of {delta} s");
                    events.Add(new ReplayEvent(frame, kind, delta));
                    break;
                case ReplayEventKind.DropperX:
                case ReplayEventKind.Drop:
                    uint z = Varint(bytes, ref at);
                    // Undoes the writer's ZigZag, where 0, 1, 2, 3 stand for 0, -1, 1, -2. The
                    // change is between bit patterns, not values, so adding it with wraparound
                    // gives back the exact float.
                    int change = (int)(z >> 1) ^ -(int)(z & 1);
                    lastX = unchecked(lastX + (uint)change);
                    float x = BitConverter.UInt32BitsToSingle(lastX);
                    if (!float.IsFinite(x) || MathF.Abs(x) > 100) throw new InvalidDataException($"a dropper at {x}");
                    events.Add(new ReplayEvent(frame, kind, x));
                    break;
                case ReplayEventKind.Click:
                    // A number equal to the count of known paths brings in a new one, its length
                    // and text following. The first Click is 0 with its text; the same button
                    // again is just 0.
                    int index = (int)Varint(bytes, ref at);
                    if (index == paths.Count)
                    {
                        int n = (int)Varint(bytes, ref at);
                        if (n > MaxPathBytes || at + n > bytes.Length) throw new InvalidDataException("a button path out of shape");
                        paths.Add(System.Text.Encoding.UTF8.GetString(bytes.Slice(at, n)));
                        at += n;
                    }
                    else if (index > paths.Count) throw new InvalidDataException("a button path that was never named");
                    events.Add(new ReplayEvent(frame, kind, Text: paths[index]));
                    break;
                case ReplayEventKind.Select:
                    int piece = (int)Varint(bytes, ref at);
                    int level = (int)Varint(bytes, ref at);
                    events.Add(new ReplayEvent(frame, kind, level, piece));
                    break;
                case ReplayEventKind.AdReward:
                    events.Add(new ReplayEvent(frame, kind, Number: Varint(bytes, ref at) != 0 ? 1 : 0));
                    break;
                case ReplayEventKind.Menu:
                    events.Add(new ReplayEvent(frame, kind));
                    break;
                case ReplayEventKind.Flag:
                    int flag = (int)Varint(bytes, ref at);
                    if (flag > 1000) throw new InvalidDataException($"a condition {flag} out of range");
                    events.Add(new ReplayEvent(frame, kind, Number: flag));
                    break;
            }
        }
        if (at != bytes.Length) throw new InvalidDataException("bytes after the last input");
        return events;
    }

    /// <summary>
    /// Seven bits to a byte, lowest first, the high bit set while more follow: 0xAC 0x02 is 44 + 2
    /// × 128 = 300. A number takes five bytes at most.
    /// </summary>
    static uint Varint(ReadOnlySpan<byte> bytes, ref int at)
    {
        uint v = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (at >= bytes.Length) throw new InvalidDataException("the inputs end early");
            byte b = bytes[at++];
            v |= (uint)(b & 0x7F) << shift;
            if (b < 0x80) return v;
        }
        throw new InvalidDataException("a number out of shape");
    }
}
