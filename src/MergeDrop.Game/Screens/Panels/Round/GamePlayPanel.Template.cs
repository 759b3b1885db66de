namespace MergeDrop.Game;

// The layout, in reference canvas units (1080×1920).
public sealed partial class GamePlayPanel
{
    /// <summary>Where the coin icon of the gameplay panel's counter sits, anchored to the top right.</summary>
    public static readonly Vector2 CoinIconPosition = new(-310, -65);
}
