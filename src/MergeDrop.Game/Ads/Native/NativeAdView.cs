using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// What the native card and the native strip share: the slots an ad is laid out into, and the binding,
/// once in the view's life, to the first network's native unit named <see cref="ids"/>.
/// </summary>
public abstract class NativeAdView : Behaviour
{
    public string ids = "";
    public RawImage? img;
    public RawImage? adChoiseIcon;
    public Text? headline;
    public Text? description;
    public Text? ctaText;
    public Text? adText;
    public SceneObject? clickObject;
    public NativeAdHandler? handle;
    public bool isset;

    /// <summary>Hands this view to the unit, which lays out its ad here; false when it holds none.</summary>
    protected abstract bool BindTo(NativeAdHandler unit);

    protected void Register()
    {
        if (isset || handle != null) return;
        handle = AdLayer.FirstNetwork?.GetHandle(ids);
        if (handle == null)
        {
            Debug.LogWarning($"{GetType().Name}: no native unit named '{ids}'; it stays empty.");
            return;
        }
        handle.OnNativeLoaded += NativeLoaded;
        if (BindTo(handle)) isset = true;
    }

    public void CheckShow() => SceneObject.SetActive(true);

    public virtual void NativeLoaded(INativeAd ad)
    {
        if (handle != null && BindTo(handle)) isset = true;
    }

    public virtual void SetUpAds(INativeAd ad) => NativeAdLayout.SetUp(ad, img, adChoiseIcon, headline, description, ctaText, adText);

    public Texture2D Resize(Texture2D texture, int newWidth, int newHeight) => NativeAdLayout.Resize(texture, newWidth, newHeight);

    protected override void OnDestroy()
    {
        if (handle == null) return;
        handle.OnNativeLoaded -= NativeLoaded;
        handle = null;
    }
}
