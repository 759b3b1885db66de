/*
 * Supplies native ad content that a test can change freely before handing the ad to a loader. The
 * getters read the public fields at call time, and the register methods keep the views they were
 * given, so a test can check which scene objects were bound.
 */
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Game.Tests.AdNetworks;

/// <summary>A native ad with texts and textures set by the test.</summary>
sealed class FakeNativeAd : INativeAd
{
    public string Headline = "Headline", Body = "Body", Cta = "Install", Advertiser = "Advertiser";
    /// <summary>
    /// Null by default, so code showing the ad meets a missing icon unless the test sets one.
    /// </summary>
    public Texture2D? Icon;
    public Texture2D? AdChoices;
    public List<Texture2D> Images = new();
    /// <summary>
    /// The answer both register methods give. The view is recorded even when it is refused.
    /// </summary>
    public bool AcceptViews = true;
    public readonly List<SceneObject> IconViews = new(), CtaViews = new();
    public bool Destroyed;

    public event Action<AdPaidValue>? OnPaidEvent;

    public string GetHeadlineText() => Headline;
    public string GetBodyText() => Body;
    public string GetCallToActionText() => Cta;
    public string GetAdvertiserText() => Advertiser;
    public Texture2D? GetIconTexture() => Icon;
    public Texture2D? GetAdChoicesLogoTexture() => AdChoices;
    public IReadOnlyList<Texture2D> GetImageTextures() => Images;
    public AdResponseInfo GetResponseInfo() => new("n1", "NativeAdapterClass", new AdSourceInfo("Native source"));

    public bool RegisterIconImageGameObject(SceneObject view)
    {
        IconViews.Add(view);
        return AcceptViews;
    }

    public bool RegisterCallToActionGameObject(SceneObject view)
    {
        CtaViews.Add(view);
        return AcceptViews;
    }

    public void Destroy() => Destroyed = true;

    /// <summary>
    /// The amount is in millionths, and the currency can be changed to check that it is passed on.
    /// </summary>
    public void Pay(long micros, string currency = "USD") => OnPaidEvent?.Invoke(new AdPaidValue(micros, currency));
}
