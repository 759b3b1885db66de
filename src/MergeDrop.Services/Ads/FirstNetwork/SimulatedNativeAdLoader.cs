/*
 * Turns each LoadAd call into one outcome: an SDK refusal, a no-fill error after the simulated
 * load time, or a new native ad. Nothing blocks overlapping calls, so each is answered separately.
 */
using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Services;

/// <summary>Loads native ads of one unit of the simulated first network.</summary>
internal sealed class SimulatedNativeAdLoader : INativeAdLoader
{
    readonly SimulatedAdSdk sdk;
    readonly string adUnitId;

    public SimulatedNativeAdLoader(SimulatedAdSdk sdk, string adUnitId)
    {
        this.sdk = sdk;
        this.adUnitId = adUnitId;
    }

    public event Action<INativeAd>? OnNativeAdLoaded;
    public event Action<AdError>? OnAdFailedToLoad;
    public event Action? OnNativeAdClicked;

    public void LoadAd(AdRequest request)
    {
        var refusal = sdk.Refusal(adUnitId);
        if (refusal != null)
        {
            // A refused load skips the load time and draws neither a fill nor a creative from the
            // simulation.
            AdSimulation.After(0, () => OnAdFailedToLoad?.Invoke(refusal));
            return;
        }
        var sim = sdk.Simulation;
        AdSimulation.After(sim.LoadSeconds, () =>
        {
            if (!sim.Fills())
            {
                OnAdFailedToLoad?.Invoke(SimulatedAdSdk.NoFill());
                return;
            }
            var creative = sim.NextCreative();
            // About half the ads come with an app icon; the others only with their picture.
            bool withIcon = sim.Pick(2) == 0;
            // The ad gets this loader's Clicked, so clicks on its ads, however many were loaded,
            // arrive through the one OnNativeAdClicked event.
            OnNativeAdLoaded?.Invoke(new SimulatedNativeAd(sdk, creative, sdk.NextResponse(), withIcon, Clicked));
        });
    }

    void Clicked() => OnNativeAdClicked?.Invoke();
}
