namespace FourFronts.Game.Model;

/// <summary>One entry of the item shop: a bundle of a support item sold for gems.</summary>
public sealed class ItemInShopData
{
    public TheEnumManager.SUPPORT eSupport;

    public string strName = "";

    /// <summary>Items added to the stock per purchase.</summary>
    public int iValueToAdd;

    public int iGemPrice;
}
