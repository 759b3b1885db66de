namespace MergeDrop.Services;

/// <summary>
/// What one simulated network shares between its formats: its settings, its own seeded random source
/// (the game's random sequence stays the same with or without ads), the overlay it shows ads in, and
/// the delivery of its events on the game thread, always in a later frame than the call that caused them.
/// </summary>
internal sealed class AdSimulation
{
    readonly System.Random rng;
    readonly string responsePrefix;
    int responses;

    public AdSimulation(string networkName, AdNetworkSettings settings, int seed, AdOverlay overlay)
    {
        NetworkName = networkName;
        responsePrefix = networkName.Replace(' ', '-').ToLowerInvariant() + "-";
        Settings = settings;
        Overlay = overlay;
        rng = new System.Random(seed);
    }

    /// <summary>"First network" or "Second network", shown on every placeholder.</summary>
    public string NetworkName { get; }

    public AdNetworkSettings Settings { get; }

    public AdOverlay Overlay { get; }

    public float LoadSeconds => (float)Settings.LoadSeconds;

    public float WatchSeconds => (float)Settings.WatchSeconds;

    /// <summary>Whether the next load gets an ad, at the configured fill rate.</summary>
    public bool Fills() => rng.NextDouble() < Settings.FillRate;

    /// <summary>The creative of an ad that has loaded; its pictures start being drawn for its showing.</summary>
    public AdCreative NextCreative()
    {
        var creative = AdCreatives.Get(rng.Next(AdCreatives.Count));
        AdArt.PrepareSharedIcons(creative);
        return creative;
    }

    public int Pick(int count) => rng.Next(count);

    /// <summary>"first-network-0001" and on: the network's name and the answer's number.</summary>
    public string NextResponseId() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{responsePrefix}{++responses:D4}");

    /// <summary>A plausible price of one impression, in micros of US dollars.</summary>
    public long PaidMicros(AdFormat format)
    {
        var (low, high) = format switch
        {
            AdFormat.Rewarded => (8_000, 20_000),
            AdFormat.Interstitial => (4_000, 12_000),
            AdFormat.AppOpen => (3_000, 8_000),
            AdFormat.Native => (1_000, 3_000),
            _ => (200, 900),
        };
        return rng.Next(low, high + 1);
    }

    /// <summary>Runs <paramref name="action"/> on the game thread after <paramref name="seconds"/> of
    /// unscaled time (at least one frame later); dropped when the host has gone.</summary>
    public static void After(float seconds, Action action)
    {
        try { MainThread.AfterRealtime(seconds, action); }
        catch (InvalidOperationException) { }
    }
}
