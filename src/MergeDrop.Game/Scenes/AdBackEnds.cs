/*
 * Builds the object trees of both ad networks under the ad manager and gives each unit its
 * identifiers. Build creates the two trees, hands them to the manager and picks the controller
 * that answers requests at first. FirstNetwork and SecondNetwork each make a root object with one
 * child per ad unit, through the shared Unit helper. Both trees are built whichever network is
 * active, so the choice affects only which one is used.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// The two ad back-ends under the ad manager, with their units: what an editor would hold as component
/// wiring and unit identifiers. The network that serves the game is the one the executable chose.
/// </summary>
public static class AdBackEnds
{
    /// <summary>
    /// Serves as the unit's adsID, as the end of its ad unit path and in its object's name, so
    /// changing it changes all three.
    /// </summary>
    public const string NativeInterId = "native_inter";

    /// <summary>
    /// Both networks loop over this list, so a name added here gets an interstitial unit in each,
    /// at the same index in both arrays.
    /// </summary>
    static readonly string[] interstitialNames = { AdManager.InterAuto, AdManager.InterForceButton, AdManager.InterForceMap };

    /// <summary>Builds both back-ends as children of <paramref name="ads"/> (set up before its object activates).</summary>
    public static void Build(AdManager ads)
    {
        var first = FirstNetwork(ads.SceneObject.Transform);
        var second = SecondNetwork(ads.SceneObject.Transform);
        // Set whichever network is active, because the manager's AdController may still be null
        // when Build returns.
        ads.admobMediation = first;
        ads.adNetwork = AdServices.ActiveNetwork;
        // The first network takes over in SetConfig; until then requests find no back-end and do nothing.
        ads.AdController = ads.adNetwork == AdNetwork.MAX ? second : null;
    }

    /// <summary>
    /// Returns the mediation component with its unit fields filled; the units are children of its
    /// "Admob" object, not of the manager directly.
    /// </summary>
    static GoogleAdMob FirstNetwork(Transform parent)
    {
        var admob = new SceneObject("Admob", parent).AddComponent<GoogleAdMob>();
        var root = admob.SceneObject.Transform;
        admob.appOpenAds = Unit<AppOpenAdController>(root, "AppOpen", u =>
        {
            u._adUnitIdAndroid = "first/app-open";
            u._adUnitIdIOS = "first/app-open-ios";
        });
        admob.bannerAds = Unit<BannerViewController>(root, "Banner", u =>
        {
            u._adUnitId = "first/banner";
            u.adaptive_banner = true;
        });
        admob.rewardAds = Unit<RewardedAdController>(root, "Rewarded", u => u._adUnitId = "first/rewarded");
        var inters = new InterstitialAdController[interstitialNames.Length];
        for (int i = 0; i < inters.Length; i++)
        {
            var name = interstitialNames[i];
            // The setup runs inside Unit before the next pass, and name is declared within the
            // loop, so each unit gets its own identifier.
            inters[i] = Unit<InterstitialAdController>(root, "Interstitial " + name, u =>
            {
                u.adsID = name;
                u._adUnitId = "first/interstitial/" + name;
            });
        }
        admob.interAdsController = inters;
        // An array although it holds a single unit; a further native ad would be another element
        // with its own adsID.
        admob.totalNatives = new[]
        {
            Unit<NativeAdHandler>(root, "Native " + NativeInterId, u =>
            {
                u.adsID = NativeInterId;
                u.adUnitId = "first/native/" + NativeInterId;
            }),
        };
        return admob;
    }

    static MaxMediation SecondNetwork(Transform parent)
    {
        var max = new SceneObject("Max", parent).AddComponent<MaxMediation>();
        var root = max.SceneObject.Transform;
        // The key and the debugger switch are read here, once, so AdServices must hold its final
        // values before Build runs.
        max.maxSdkKey = AdServices.SecondNetwork.SdkKey;
        max.showMediationDebugger = AdServices.ShowMediationDebugger;
        max.bannerController = Unit<MaxBanner>(root, "Banner", u =>
        {
            u.BannerAdUnitAndroid = "second/banner";
            u.BannerAdUnitIOS = "second/banner-ios";
        });
        max.openController = Unit<MaxOpen>(root, "AppOpen", u =>
        {
            u.AppOpenAdUnitIddAndroid = "second/app-open";
            u.AppOpenAdUnitIdIOS = "second/app-open-ios";
        });
        max.rewardController = Unit<MaxReward>(root, "Rewarded", u =>
        {
            u.RewardedAdUnitIdAndroid = "second/rewarded";
            u.RewardedAdUnitIdIOS = "second/rewarded-ios";
        });
        var inters = new MaxInterstitial[interstitialNames.Length];
        for (int i = 0; i < inters.Length; i++)
        {
            var name = interstitialNames[i];
            // The adsID is the bare name, the same as in the first network; only the ad unit paths
            // differ, by network and by platform.
            inters[i] = Unit<MaxInterstitial>(root, "Interstitial " + name, u =>
            {
                u.adsID = name;
                u.InterstitialAdUniAndroid = "second/interstitial/" + name;
                u.InterstitialAdUniIOS = "second/interstitial-ios/" + name;
            });
        }
        max.interstitialController = inters;
        return max;
    }

    /// <summary>
    /// Adds the component first and runs setup on it afterwards. The identifiers are therefore in
    /// place in time only if the parent is not yet active, which is why Build has to come before
    /// the manager's object activates.
    /// </summary>
    static T Unit<T>(Transform parent, string name, Action<T> setup) where T : Behaviour, new()
    {
        var unit = new SceneObject(name, parent).AddComponent<T>();
        setup(unit);
        return unit;
    }
}
