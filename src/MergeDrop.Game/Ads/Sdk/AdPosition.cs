namespace MergeDrop.Game.Ads.Sdk;

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopCenter,
    BottomCenter,
}
