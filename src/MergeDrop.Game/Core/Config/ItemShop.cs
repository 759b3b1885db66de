namespace MergeDrop.Game;

/// <summary>A coin pack of the coin shop.</summary>
public sealed class ItemShop
{
    public Sprite? iconMoney;
    public int numberCoin;
    public float moneyPrice;
}
