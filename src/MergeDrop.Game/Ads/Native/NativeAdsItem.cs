using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// A native ad card. When it becomes active it binds, once in its life, to the first network's native
/// unit named <see cref="ids"/> and lays out that unit's ad, then every later ad of the unit. With the
/// remote setting "show_default_native" off it removes itself, unless told to ignore the setting.
/// </summary>
public sealed class NativeAdsItem : NativeAdView
{
    public bool igroneRemoteConfig;

    protected override void OnEnable()
    {
        if (!(AdLayer.Remote?.show_default_native ?? true) && !igroneRemoteConfig) Destroy(SceneObject);
        Register();
    }

    protected override bool BindTo(NativeAdHandler unit) => unit.RegisterObject(this);

    public void Close()
    {
        AdLayer.Hide<NativeInter>();
        AdLayer.ShowBanner();
        AdLayer.Hide<AdBreak>();
    }

    public void DelayClose() => Invoke(Close, 1f);
}
