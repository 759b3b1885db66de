namespace MergeDrop.Game;

/// <summary>The ad-break screen the ad manager shows around a timed interstitial; no behaviour of its own.</summary>
public sealed partial class AdBreak : BasePopup
{
}
