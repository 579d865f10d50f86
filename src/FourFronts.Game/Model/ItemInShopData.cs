namespace FourFronts.Game.Model;

/// <summary>One entry of the item shop: a bundle of a support item sold for gems.</summary>
public sealed class ItemInShopData
{
    public TheEnumManager.SUPPORT eSupport { get; init; }

    public string strName { get; init; } = "";

    /// <summary>Items added to the stock per purchase.</summary>
    public int iValueToAdd { get; init; }

    public int iGemPrice { get; init; }
}
