using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Model;

/// <summary>
/// Balance of one tower kind: what it can hit, its build price and its reload, range and
/// damage at each of the seven levels. Every other price derives from the build price.
/// </summary>
/// <remarks>
/// The prices are computed in single precision and truncated, in exactly the order below,
/// so that the shop, the tower menu and the sell button always agree to the coin.
/// </remarks>
public sealed class SoldierData
{
    public KIND_OF_PLAYER eKindOfPlayer { get; init; }

    /// <summary>Tower name shown in the build slot's info panel.</summary>
    public string strName { get; init; } = "";

    /// <summary>Sprite name of the bullet image in the content (the tower kind holds the sprite).</summary>
    public string strSpriteOfBullet { get; init; } = "";

    /// <summary>Can target ground enemies.</summary>
    public bool bHitInfantry { get; init; }

    /// <summary>Can target aircraft.</summary>
    public bool bAirDefense { get; init; }

    /// <summary>Gold to build; the base of every other price.</summary>
    public int iPriceCoin_ToBuild { get; init; }

    /// <summary>Seconds between shots, one entry per LEVEL.</summary>
    public IReadOnlyList<float> LIST_RELOAD_TIME { get; init => field = Frozen.Copy(value); } = [];

    /// <summary>Range in world units, one entry per LEVEL.</summary>
    public IReadOnlyList<float> LIST_RANGE_CONFIG { get; init => field = Frozen.Copy(value); } = [];

    /// <summary>Damage per hit, one entry per LEVEL.</summary>
    public IReadOnlyList<int> LIST_DAMAGE_CONFIG { get; init => field = Frozen.Copy(value); } = [];

    /// <summary>Sprite names of the level badges in the content, one per LEVEL (the tower kind holds the sprites).</summary>
    public IReadOnlyList<string> LIST_SPRITE_LEVEL_NAME { get; init => field = Frozen.Copy(value); } = [];

    public int GetDamage(LEVEL _level) => LIST_DAMAGE_CONFIG[(int)_level];

    public float GetRange(LEVEL _level) => LIST_RANGE_CONFIG[(int)_level];

    public float GetReload(LEVEL _level) => LIST_RELOAD_TIME[(int)_level];

    /// <summary>Gold to go from <paramref name="_level"/> to the next level.</summary>
    public int GetPriceToUpgrade(LEVEL _level)
    {
        var level = (int)_level;
        if (level == 0)
            return (int)(float)(iPriceCoin_ToBuild * 0.2f);
        var price = (int)(float)((level * iPriceCoin_ToBuild) * 0.3f);
        return price < 1 ? 1 : price;
    }

    /// <summary>Gold paid back for a tower at <paramref name="_level"/>: its upgrade price and a fifth more.</summary>
    public int GetPriceToSell(LEVEL _level)
    {
        float upgrade = GetPriceToUpgrade(_level);
        return (int)((float)(upgrade * 0.2f) + upgrade);
    }

    /// <summary>Gems to build when gold is short, at the save store's gold-per-gem rate.</summary>
    public int GetPriceGemToBuild() => GetPriceGemToBuild(TheDataManager.GoldPerGem);

    /// <summary>Gems to upgrade from <paramref name="_level"/> when gold is short.</summary>
    public int GetPriceGemToUpdate(LEVEL _level) => GetPriceGemToUpdate(_level, TheDataManager.GoldPerGem);

    /// <summary>Gems to build at <paramref name="_goldPerGem"/>; never less than one gem.</summary>
    public int GetPriceGemToBuild(int _goldPerGem) => GemsFor(iPriceCoin_ToBuild, _goldPerGem);

    public int GetPriceGemToUpdate(LEVEL _level, int _goldPerGem) => GemsFor(GetPriceToUpgrade(_level), _goldPerGem);

    private static int GemsFor(int _gold, int _goldPerGem)
    {
        var gems = (int)(float)(_gold / (float)_goldPerGem);
        return gems < 1 ? 1 : gems;
    }
}
