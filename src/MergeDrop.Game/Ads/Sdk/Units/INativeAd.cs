namespace MergeDrop.Game.Ads.Sdk;

/// <summary>
/// A loaded native ad: parts the game lays out itself. Texts may be empty, textures absent. Textures
/// belong to the game once handed out (it may resize or destroy them). A registered view turns touches
/// into clicks of the ad's loader.
/// </summary>
public interface INativeAd
{
    string GetHeadlineText();
    string GetBodyText();
    string GetCallToActionText();
    string GetAdvertiserText();

    Texture2D? GetIconTexture();
    Texture2D? GetAdChoicesLogoTexture();
    IReadOnlyList<Texture2D> GetImageTextures();

    AdResponseInfo GetResponseInfo();

    /// <summary>Registers the view that stands for the ad's icon; false when the kit refuses it.</summary>
    bool RegisterIconImageGameObject(SceneObject view);

    /// <summary>Registers the view that stands for the call to action; false when the kit refuses it.</summary>
    bool RegisterCallToActionGameObject(SceneObject view);

    void Destroy();

    /// <summary>The network paid for the ad: micros of a currency.</summary>
    event Action<AdPaidValue>? OnPaidEvent;
}
