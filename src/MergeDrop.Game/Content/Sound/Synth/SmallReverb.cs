namespace MergeDrop.Game.Content.Sound;

/// <summary>
/// A small room for one channel: four damped comb filters into two all-passes, about one second
/// to fade out. A second instance with a small <c>spread</c> gives the other side of a stereo room.
/// Returns the wet signal only.
/// </summary>
internal sealed class SmallReverb
{
    static readonly int[] combLengths = { 1116, 1188, 1277, 1356 };
    static readonly int[] allPassLengths = { 556, 441 };

    /// <summary>Extra delay in samples that decorrelates the right side from the left.</summary>
    public const int StereoSpread = 23;

    readonly float[][] combs;
    readonly int[] combPos;
    readonly float[] combStore;
    readonly float[][] allPasses;
    readonly int[] allPassPos;
    readonly float feedback;
    readonly float damp;

    public SmallReverb(int sampleRate, float roomSize = 0.78f, float damping = 0.35f, int spread = 0)
    {
        float scale = sampleRate / 44100f;
        combs = new float[combLengths.Length][];
        combPos = new int[combLengths.Length];
        combStore = new float[combLengths.Length];
        for (int i = 0; i < combs.Length; i++) combs[i] = new float[(int)((combLengths[i] + spread) * scale)];
        allPasses = new float[allPassLengths.Length][];
        allPassPos = new int[allPassLengths.Length];
        for (int i = 0; i < allPasses.Length; i++) allPasses[i] = new float[(int)((allPassLengths[i] + spread) * scale)];
        feedback = Math.Clamp(roomSize, 0f, 0.95f);
        damp = Math.Clamp(damping, 0f, 1f);
    }

    public float Tick(float input)
    {
        float x = input * 0.25f;
        float sum = 0f;
        for (int i = 0; i < combs.Length; i++)
        {
            var buf = combs[i];
            int p = combPos[i];
            float y = buf[p];
            combStore[i] = y * (1f - damp) + combStore[i] * damp;
            buf[p] = x + combStore[i] * feedback;
            combPos[i] = p + 1 == buf.Length ? 0 : p + 1;
            sum += y;
        }
        for (int i = 0; i < allPasses.Length; i++)
        {
            var buf = allPasses[i];
            int p = allPassPos[i];
            float stored = buf[p];
            float y = stored - sum;
            buf[p] = sum + stored * 0.5f;
            allPassPos[i] = p + 1 == buf.Length ? 0 : p + 1;
            sum = y;
        }
        return sum;
    }
}
