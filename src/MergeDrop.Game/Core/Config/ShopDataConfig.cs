namespace MergeDrop.Game;

/// <summary>The coin shop's packs in display order.</summary>
public sealed class ShopDataConfig : ConfigAsset
{
    public List<ItemShop> dataShopConfig = new();
}
