using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// A native ad card. When it becomes active it binds, once in its life, to the first network's native
/// unit named <see cref="ids"/> and lays out that unit's ad, then every later ad of the unit. With the
/// remote setting "show_default_native" off it removes itself, unless told to ignore the setting.
/// </summary>
public sealed class NativeAdsItem : Behaviour
{
    public string ids = "";
    public RawImage? img;
    public RawImage? adChoiseIcon;
    public Text? headline;
    public Text? description;
    public Text? ctaText;
    public Text? adText;
    public SceneObject? clickObject;
    public bool igroneRemoteConfig;
    public NativeAdHandler? handle;
    public bool isset;

    protected override void OnEnable()
    {
        if (!(AdLayer.Remote?.show_default_native ?? true) && !igroneRemoteConfig) Destroy(SceneObject);
        Register();
    }

    void Register()
    {
        if (isset || handle != null) return;
        handle = AdLayer.FirstNetwork?.GetHandle(ids);
        if (handle == null)
        {
            Debug.LogWarning("NativeAdsItem: no native unit named '" + ids + "'; the card stays empty.");
            return;
        }
        handle.OnNativeLoaded += NativeLoaded;
        if (handle.RegisterObject(this)) isset = true;
    }

    public void CheckShow() => SceneObject.SetActive(true);

    public void NativeLoaded(INativeAd ad)
    {
        if (handle != null && handle.RegisterObject(this)) isset = true;
    }

    public void SetUpAds(INativeAd ad) => NativeAdLayout.SetUp(ad, img, adChoiseIcon, headline, description, ctaText, adText);

    public Texture2D Resize(Texture2D texture, int newWidth, int newHeight) => NativeAdLayout.Resize(texture, newWidth, newHeight);

    public void Close()
    {
        AdLayer.Hide<NativeInter>();
        AdLayer.ShowBanner();
        AdLayer.Hide<AdBreak>();
    }

    public void DelayClose() => Invoke(Close, 1f);

    protected override void OnDestroy()
    {
        if (handle == null) return;
        handle.OnNativeLoaded -= NativeLoaded;
        handle = null;
    }
}
