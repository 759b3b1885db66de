namespace MergeDrop.Game;

/// <summary>The coin balance channel: raised with the new balance after every change of <see cref="GameData.coin"/>.</summary>
public sealed class CoinEC : EventChannel<int>
{
}
