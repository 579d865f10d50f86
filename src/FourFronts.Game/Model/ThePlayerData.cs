using FourFronts.Platform;
using FourFronts.Platform.Os;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Model;

/// <summary>
/// Everything the game remembers about the player between runs. One live record is held
/// by the save store; every screen changes it in place and asks the store to save.
/// The field order is the element order of the save file.
/// </summary>
/// <remarks>
/// Star lists hold one entry per level index: 1..3 stars earned by winning, 0 when the
/// level is open at that difficulty but not won yet. They only grow, by appending.
/// Out-of-range queries give -1 and out-of-range updates do nothing; the record never throws.
/// </remarks>
public sealed class ThePlayerData
{
    /// <summary>Levels per world; a world is completed when its Easy list holds this many entries.</summary>
    public const int LEVELS_PER_WORLD = 30;

    public WORLD CURRENT_WORLD = WORLD.World_1;
    public DIFFICUFT CURRENT_DIFFICUFT = DIFFICUFT.Easy;
    public int iPlayerGem = 50;
    public int iCurrentLevel;

    public List<int> WORLD_1_LIST_STAR_EASY = [];
    public List<int> WORLD_1_LIST_STAR_NORMAL = [];
    public List<int> WORLD_1_LIST_STAR_NIGHTMARE = [];
    public List<int> WORLD_2_LIST_STAR_EASY = [];
    public List<int> WORLD_2_LIST_STAR_NORMAL = [];
    public List<int> WORLD_2_LIST_STAR_NIGHTMARE = [];
    public List<int> WORLD_3_LIST_STAR_EASY = [];
    public List<int> WORLD_3_LIST_STAR_NORMAL = [];
    public List<int> WORLD_3_LIST_STAR_NIGHTMARE = [];
    public List<int> WORLD_4_LIST_STAR_EASY = [];
    public List<int> WORLD_4_LIST_STAR_NORMAL = [];
    public List<int> WORLD_4_LIST_STAR_NIGHTMARE = [];

    public int iNumberOfSupport_Freeze = 2;
    public int iNumberOfSupport_LevelUp = 2;
    public int iNumberOfSupport_CoinX2 = 2;
    public int iNumberOfSupport_HomDefense = 2;

    /// <summary>UTC date of the last daily check-in; 0/0/0 when never checked in.</summary>
    public int iYear;
    public int iMonth;
    public int iDate;

    /// <summary>Number of levels won on Easy in the world; -1 for an unknown world.</summary>
    public int GetCurrentLevelOfGame(WORLD _world)
    {
        var list = GetList(_world, DIFFICUFT.Easy);
        return list is null ? -1 : list.Count;
    }

    /// <summary>All stars of one world at one difficulty; -1 for an unknown world or difficulty.</summary>
    public int CountTotalStar(WORLD _world, DIFFICUFT _difficuft)
    {
        var list = GetList(_world, _difficuft);
        return list is null ? -1 : Sum(list);
    }

    /// <summary>Best result of a level, or -1 when it has none (or an argument is out of range).</summary>
    public int GetStarOfLevel(WORLD _world, DIFFICUFT _difficuft, int _level)
    {
        var list = GetList(_world, _difficuft);
        return list is null ? -1 : GetStar(list, _level);
    }

    /// <summary>
    /// Records a win. A win on Easy also opens the level on Normal and Hard (an entry of 0),
    /// never lowering a result already there. The best result is kept.
    /// </summary>
    public void SetStarOfLevel(WORLD _world, DIFFICUFT _difficuft, int _level, int _star)
    {
        var easy = GetList(_world, DIFFICUFT.Easy);
        var normal = GetList(_world, DIFFICUFT.Normal);
        var nightmare = GetList(_world, DIFFICUFT.Hard);
        if (easy is null || normal is null || nightmare is null)
            return;

        switch (_difficuft)
        {
            case DIFFICUFT.Easy:
                SetStar(easy, _level, _star);
                SetStar(normal, _level, 0);
                SetStar(nightmare, _level, 0);
                break;
            case DIFFICUFT.Normal:
                SetStar(normal, _level, _star);
                break;
            case DIFFICUFT.Hard:
                SetStar(nightmare, _level, _star);
                break;
        }
    }

    public bool CheckWorldCompleted(WORLD _world) => GetCurrentLevelOfGame(_world) == LEVELS_PER_WORLD;

    /// <summary>World 1 is always open; each later world opens once the one before is won on Easy throughout.</summary>
    public bool CheckUnlockWorld(WORLD _world) => _world switch
    {
        WORLD.World_1 => true,
        WORLD.World_2 or WORLD.World_3 or WORLD.World_4 => GetCurrentLevelOfGame(_world - 1) == LEVELS_PER_WORLD,
        _ => false,
    };

    /// <summary>Whether the level index has been won on Easy in an open world.</summary>
    public bool CheckUnlockLevel(WORLD _world, int _level) =>
        CheckUnlockWorld(_world) && GetStarOfLevel(_world, DIFFICUFT.Easy, _level) > 0;

    /// <summary>Stock of a support item; -1 for an unknown item.</summary>
    public int GetSupporter(SUPPORT _support) => _support switch
    {
        SUPPORT.level_up => iNumberOfSupport_LevelUp,
        SUPPORT.freeze => iNumberOfSupport_Freeze,
        SUPPORT.coinX2 => iNumberOfSupport_CoinX2,
        SUPPORT.home_defense => iNumberOfSupport_HomDefense,
        _ => -1,
    };

    public void SetSupporter(SUPPORT _support, int _value)
    {
        switch (_support)
        {
            case SUPPORT.level_up: iNumberOfSupport_LevelUp = _value; break;
            case SUPPORT.freeze: iNumberOfSupport_Freeze = _value; break;
            case SUPPORT.coinX2: iNumberOfSupport_CoinX2 = _value; break;
            case SUPPORT.home_defense: iNumberOfSupport_HomDefense = _value; break;
        }
    }

    /// <summary>Claims today's daily gift on the running game's clock; see <see cref="AllowCheckin(IClock)"/>.</summary>
    public bool AllowCheckin() => AllowCheckin(Engine.Current.Services.Clock);

    /// <summary>
    /// Claims today's daily gift when it is still open: only when today (UTC) is a real date
    /// later than the last check-in. A stored date ahead of today (a clock that ran in the
    /// future and was put right) is set back to today without a gift, so no cycle of clock
    /// changes pays twice; a stored date that is no date at all (a new player's 0/0/0) counts
    /// as no check-in. The caller saves the record when the date changed.
    /// </summary>
    public bool AllowCheckin(IClock _clock)
    {
        var today = _clock.UtcNow.Date;
        var last = LastCheckIn();
        if (last == today) return false;
        iYear = today.Year;
        iMonth = today.Month;
        iDate = today.Day;
        return last is null || last < today;
    }

    /// <summary>The date of the last check-in, or null when the record holds none (or no real date).</summary>
    public DateTime? LastCheckIn()
    {
        if (iYear < 1 || iYear > 9999 || iMonth < 1 || iMonth > 12 || iDate < 1 || iDate > DateTime.DaysInMonth(iYear, iMonth)) return null;
        return new DateTime(iYear, iMonth, iDate, 0, 0, 0, DateTimeKind.Utc);
    }

    /// <summary>The star list of a world and difficulty, or null when either is out of range.</summary>
    internal List<int>? GetList(WORLD _world, DIFFICUFT _difficuft) => (_world, _difficuft) switch
    {
        (WORLD.World_1, DIFFICUFT.Easy) => WORLD_1_LIST_STAR_EASY,
        (WORLD.World_1, DIFFICUFT.Normal) => WORLD_1_LIST_STAR_NORMAL,
        (WORLD.World_1, DIFFICUFT.Hard) => WORLD_1_LIST_STAR_NIGHTMARE,
        (WORLD.World_2, DIFFICUFT.Easy) => WORLD_2_LIST_STAR_EASY,
        (WORLD.World_2, DIFFICUFT.Normal) => WORLD_2_LIST_STAR_NORMAL,
        (WORLD.World_2, DIFFICUFT.Hard) => WORLD_2_LIST_STAR_NIGHTMARE,
        (WORLD.World_3, DIFFICUFT.Easy) => WORLD_3_LIST_STAR_EASY,
        (WORLD.World_3, DIFFICUFT.Normal) => WORLD_3_LIST_STAR_NORMAL,
        (WORLD.World_3, DIFFICUFT.Hard) => WORLD_3_LIST_STAR_NIGHTMARE,
        (WORLD.World_4, DIFFICUFT.Easy) => WORLD_4_LIST_STAR_EASY,
        (WORLD.World_4, DIFFICUFT.Normal) => WORLD_4_LIST_STAR_NORMAL,
        (WORLD.World_4, DIFFICUFT.Hard) => WORLD_4_LIST_STAR_NIGHTMARE,
        _ => null,
    };

    private static int Sum(List<int> _list)
    {
        var total = 0;
        foreach (var star in _list)
            total += star;
        return total;
    }

    private static int GetStar(List<int> _list, int _level) =>
        _level < 0 || _level >= _list.Count ? -1 : _list[_level];

    /// <summary>
    /// Raises an existing entry to <paramref name="_star"/>, or appends at the end when the
    /// index is past the list (results arrive in level order). A negative index has no entry
    /// and is ignored rather than crashing the victory screen.
    /// </summary>
    private static void SetStar(List<int> _list, int _level, int _star)
    {
        if (_level < 0)
            return;
        if (_level < _list.Count)
        {
            if (_list[_level] < _star)
                _list[_level] = _star;
            return;
        }
        _list.Add(_star);
    }
}
