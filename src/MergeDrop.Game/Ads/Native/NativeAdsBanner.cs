using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// A native ad strip. It binds once to the first network's native unit named <see cref="ids"/> and lays
/// out each of its ads, activating <see cref="content"/> when one arrives. It hides itself on activation
/// unless the preference "SpawnObjectManagerGuide" exists.
/// </summary>
public sealed class NativeAdsBanner : NativeAdView
{
    public const string GuideKey = "SpawnObjectManagerGuide";

    public SceneObject? content;
    public BoxCollider2D? boxCollider;
    public RectTransform? refRect;
    public SceneObject? clickThough;

    protected override void OnEnable()
    {
        if (!PlayerPrefs.HasKey(GuideKey)) SceneObject.SetActive(false);
        Register();
    }

    protected override bool BindTo(NativeAdHandler unit) => unit.RegisterObject(this);

    public override void NativeLoaded(INativeAd ad)
    {
        content?.SetActive(true);
        base.NativeLoaded(ad);
    }

    public override void SetUpAds(INativeAd ad)
    {
        content?.SetActive(true);
        base.SetUpAds(ad);
    }
}
