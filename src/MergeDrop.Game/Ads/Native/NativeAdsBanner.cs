using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game;

/// <summary>
/// A native ad strip. It binds once to the first network's native unit named <see cref="ids"/> and lays
/// out each of its ads, activating <see cref="content"/> when one arrives. It hides itself on activation
/// unless the preference "SpawnObjectManagerGuide" exists.
/// </summary>
public sealed class NativeAdsBanner : Behaviour
{
    public const string GuideKey = "SpawnObjectManagerGuide";

    public string ids = "";
    public RawImage? img;
    public RawImage? adChoiseIcon;
    public Text? headline;
    public Text? description;
    public Text? ctaText;
    public Text? adText;
    public SceneObject? content;
    public SceneObject? clickObject;
    public BoxCollider2D? boxCollider;
    public RectTransform? refRect;
    public SceneObject? clickThough;
    public NativeAdHandler? handle;
    public bool isset;

    protected override void OnEnable()
    {
        if (!PlayerPrefs.HasKey(GuideKey)) SceneObject.SetActive(false);
        Register();
    }

    void Register()
    {
        if (isset || handle != null) return;
        handle = AdLayer.FirstNetwork?.GetHandle(ids);
        if (handle == null)
        {
            Debug.LogWarning("NativeAdsBanner: no native unit named '" + ids + "'; the strip stays empty.");
            return;
        }
        handle.OnNativeLoaded += NativeLoaded;
        if (handle.RegisterObject(this)) isset = true;
    }

    public void CheckShow() => SceneObject.SetActive(true);

    public void NativeLoaded(INativeAd ad)
    {
        content?.SetActive(true);
        if (handle != null && handle.RegisterObject(this)) isset = true;
    }

    public void SetUpAds(INativeAd ad)
    {
        content?.SetActive(true);
        NativeAdLayout.SetUp(ad, img, adChoiseIcon, headline, description, ctaText, adText);
    }

    public Texture2D Resize(Texture2D texture, int newWidth, int newHeight) => NativeAdLayout.Resize(texture, newWidth, newHeight);

    protected override void OnDestroy()
    {
        if (handle == null) return;
        handle.OnNativeLoaded -= NativeLoaded;
        handle = null;
    }
}
