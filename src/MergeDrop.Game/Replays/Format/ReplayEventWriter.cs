namespace MergeDrop.Game;

/// <summary>
/// Appends a round's inputs in the file's compact form as they happen: a tag (frames since the last
/// input, kind) and the kind's value; dropper positions as the change of their bits, button paths
/// once, then by number. It owns one growing buffer, so recording costs no garbage per frame.
/// </summary>
public sealed class ReplayEventWriter
{
    byte[] buffer;
    int length;
    int lastFrame;
    uint lastX = BitConverter.SingleToUInt32Bits(0f);
    readonly Dictionary<string, int> paths = new();

    // Room for a long round from the start (kept below the large-object size): with writers used again, a process grows few.
    public ReplayEventWriter(int capacity = 64 * 1024) => buffer = new byte[capacity];

    public int Count { get; private set; }

    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, length);

    public void Add(in ReplayEvent e)
    {
        int gap = e.Frame - lastFrame;
        if (gap < 0) throw new ArgumentException("inputs are added in frame order", nameof(e));
        lastFrame = e.Frame;
        WriteVarint(((uint)gap << 3) | (uint)e.Kind);
        switch (e.Kind)
        {
            case ReplayEventKind.Delta:
                Reserve(4);
                BitConverter.TryWriteBytes(buffer.AsSpan(length), BitConverter.SingleToUInt32Bits(e.Value));
                length += 4;
                break;
            case ReplayEventKind.DropperX:
            case ReplayEventKind.Drop:
                uint bits = BitConverter.SingleToUInt32Bits(e.Value);
                WriteVarint(ZigZag(unchecked((int)(bits - lastX))));
                lastX = bits;
                break;
            case ReplayEventKind.Click:
                var path = e.Text ?? "";
                if (paths.TryGetValue(path, out int index)) WriteVarint((uint)index);
                else
                {
                    WriteVarint((uint)paths.Count);
                    paths.Add(path, paths.Count);
                    WriteString(path);
                }
                break;
            case ReplayEventKind.Select:
                WriteVarint((uint)Math.Max(0, e.Number));
                WriteVarint((uint)Math.Max(0, (int)e.Value));
                break;
            case ReplayEventKind.AdReward:
                WriteVarint(e.Number != 0 ? 1u : 0u);
                break;
            case ReplayEventKind.Flag:
                WriteVarint((uint)Math.Max(0, e.Number));
                break;
        }
        Count++;
    }

    static uint ZigZag(int v) => (uint)((v << 1) ^ (v >> 31));

    void WriteString(string s)
    {
        int n = System.Text.Encoding.UTF8.GetByteCount(s);
        WriteVarint((uint)n);
        Reserve(n);
        length += System.Text.Encoding.UTF8.GetBytes(s, buffer.AsSpan(length));
    }

    void WriteVarint(uint v)
    {
        Reserve(5);
        while (v >= 0x80)
        {
            buffer[length++] = (byte)(v | 0x80);
            v >>= 7;
        }
        buffer[length++] = (byte)v;
    }

    /// <summary>Empty again for the next round, keeping the buffer it grew to.</summary>
    public void Clear()
    {
        length = 0;
        lastFrame = 0;
        lastX = BitConverter.SingleToUInt32Bits(0f);
        paths.Clear();
        Count = 0;
    }

    void Reserve(int n)
    {
        if (length + n <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + n));
    }
}
