/*
 * Presents one creative as texts and textures that the game lays out itself. Textures are drawn
 * when first asked for and then cached. Register ties a game view to the ad through a click area,
 * whose taps come back to Click and go on to the callback given by the loader. Destroy cuts those
 * ties and silences clicks and any payment still waiting.
 */
using MergeDrop.Game;
using MergeDrop.Game.Ads.Sdk;

namespace MergeDrop.Services;

/// <summary>
/// A native ad of the simulated first network: an invented app's texts and freshly drawn textures (the
/// game owns them once handed out). Registering a view makes taps on it clicks of the ad, and the first
/// registration counts as the impression that is paid for.
/// </summary>
internal sealed class SimulatedNativeAd : INativeAd
{
    public const int ImageWidth = 1200;
    public const int ImageHeight = 628;
    public const int IconSize = 256;
    public const int AdChoicesSize = 64;

    readonly SimulatedAdSdk sdk;
    readonly AdCreative creative;
    readonly AdResponseInfo response;
    readonly bool withIcon;
    readonly Action onClick;
    readonly List<SimulatedNativeClickArea> areas = new();
    Texture2D? icon;
    Texture2D? adChoices;
    List<Texture2D>? images;
    bool paid;
    bool destroyed;

    public SimulatedNativeAd(SimulatedAdSdk sdk, AdCreative creative, AdResponseInfo response, bool withIcon, Action onClick)
    {
        this.sdk = sdk;
        this.creative = creative;
        this.response = response;
        this.withIcon = withIcon;
        this.onClick = onClick;
    }

    public event Action<AdPaidValue>? OnPaidEvent;

    public string GetHeadlineText() => creative.Title;
    public string GetBodyText() => creative.Tagline;
    public string GetCallToActionText() => creative.Cta;
    public string GetAdvertiserText() => "Simulated ad · " + creative.Advertiser;

    /// <summary>
    /// Null for an ad made without an icon; otherwise repeated calls return the same texture.
    /// </summary>
    public Texture2D? GetIconTexture() => withIcon ? icon ??= AdArt.Icon(creative, IconSize) : null;

    public Texture2D? GetAdChoicesLogoTexture() => adChoices ??= AdArt.AdChoices(AdChoicesSize);

    public IReadOnlyList<Texture2D> GetImageTextures() => images ??= new List<Texture2D> { AdArt.Image(creative, ImageWidth, ImageHeight) };

    public AdResponseInfo GetResponseInfo() => response;

    public bool RegisterIconImageGameObject(SceneObject view) => Register(view);

    public bool RegisterCallToActionGameObject(SceneObject view) => Register(view);

    bool Register(SceneObject view)
    {
        if (destroyed || !view.IsAlive()) return false;
        // A view has one click area, reused when the view is registered again, so a view that
        // showed an earlier ad now sends its taps to this one.
        var area = view.GetComponent<SimulatedNativeClickArea>() ?? view.AddComponent<SimulatedNativeClickArea>();
        area.Ad = this;
        if (!areas.Contains(area)) areas.Add(area);
        if (!paid)
        {
            // Set before the delayed event, so registering both the icon and the button pays once.
            paid = true;
            AdSimulation.After(0, () =>
            {
                // Checked again here, as the ad may be destroyed between registration and this
                // call.
                if (!destroyed) OnPaidEvent?.Invoke(sdk.Paid(AdFormat.Native));
            });
        }
        return true;
    }

    internal void Click()
    {
        if (!destroyed) onClick();
    }

    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        // Areas since taken over by another ad keep their new owner; only those still pointing
        // here are cleared.
        foreach (var area in areas)
            if (area.IsAlive() && area.Ad == this) area.Ad = null;
        areas.Clear();
    }
}
