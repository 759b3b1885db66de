namespace MergeDrop.Game;

/// <summary>
/// An ad back-end: everything the ad manager forwards goes through these six operations. Every call
/// comes from the game thread; a back-end answers reward requests through the callback, from the game
/// thread too, and may never answer when the player closes the ad early.
/// </summary>
public abstract class AdMediation : Behaviour
{
    /// <summary>The callback of the latest reward request.</summary>
    public Action<bool>? rewardSuccess;

    /// <summary>Starts the back-end's network; the ad manager calls it once the remote settings are in.</summary>
    public virtual void Initialize() { }

    /// <summary>Shows the first interstitial unit whose <c>adsID</c> equals <paramref name="adsID"/>.</summary>
    public virtual void ShowInterstitial(string adsID) { }

    public virtual void ShowAoa() { }

    public virtual void ShowBanner() { }

    public virtual void HideBanner() { }

    /// <summary>The screen band this back-end's banner takes (at the top or the bottom, its height in
    /// pixels) from the moment it exists, so the game can keep its own things out from under it.</summary>
    internal virtual bool TryGetBannerBand(out bool top, out float pixels)
    {
        top = false;
        pixels = 0;
        return false;
    }

    /// <summary>Shows a rewarded ad; <paramref name="success"/> gets true once the reward is earned.</summary>
    public virtual void ShowReward(Action<bool>? success, string place) => rewardSuccess = success;
}
