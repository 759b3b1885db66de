namespace MergeDrop.Services;

/// <summary>The ad formats the simulated networks serve.</summary>
internal enum AdFormat
{
    Interstitial,
    Rewarded,
    AppOpen,
    Banner,
    Native,
}
