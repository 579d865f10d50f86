/*
 * Tests the balance records after they are read and adds a sentence to the caller's list for what
 * breaks a rule. ConfigRecords.Read reads the record files first, then passes the results here
 * with the same list, so reading problems come before rule problems. A null record is passed over,
 * because a file that could not be read already has its problem in that list. The checks change no
 * record and throw nothing for a null entry. ConfigRecords.Load later drops null entries but keeps
 * entries with values out of range, so a reported value can still reach the game in a run that
 * goes on.
 */
using System.Globalization;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Model;

/// <summary>
/// The rules the balance records keep, so that a damaged record file is refused at start
/// instead of giving a game that cannot be played (enemies that never move, a tower
/// without prices, a build menu of nothing). Each problem names its file.
/// </summary>
internal static class ConfigChecks
{
    /// <summary>
    /// Enemies cross the field in seconds to minutes: slower than this one never arrives (the
    /// level never ends), faster than the other is past every tower in a frame.
    /// </summary>
    private const float MinSpeed = 0.1f;

    private const float MaxSpeed = 20f;

    private const int MaxSoldiersCarried = 20;

    /// <summary>
    /// Looks first for tower kinds without a record, then at the entries one by one. Two records of
    /// the same kind pass.
    /// </summary>
    public static void Towers(List<SoldierData?>? towers, List<string> problems)
    {
        // The constant already holds the folder, so problems name Data/Config/Towers.json.
        const string file = ConfigRecords.Towers + ".json";
        if (towers is null) return;
        var levels = Enum.GetValues<LEVEL>().Length;
        foreach (var kind in Enum.GetValues<KIND_OF_PLAYER>())
        {
            // The list may hold null entries, so the search has to step over them before it reads
            // the kind.
            if (!towers.Exists(t => t is not null && t.eKindOfPlayer == kind)) problems.Add($"{file} has no record for the {kind} tower");
        }
        for (var i = 0; i < towers.Count; i++)
        {
            var tower = towers[i];
            // Counted from 1 for the reader: index 0 is reported as entry 1.
            var where = $"{file} entry {i + 1}";
            if (tower is null) { problems.Add($"{where} is empty (null)"); continue; }
            if (tower.iPriceCoin_ToBuild <= 0) problems.Add($"{where} ({tower.eKindOfPlayer}) costs {tower.iPriceCoin_ToBuild} gold; a tower costs at least 1");
            if (!AllPositive(tower.LIST_RELOAD_TIME, levels)) problems.Add($"{where} ({tower.eKindOfPlayer}) needs {levels} reload times above 0");
            if (!AllPositive(tower.LIST_RANGE_CONFIG, levels)) problems.Add($"{where} ({tower.eKindOfPlayer}) needs {levels} ranges above 0");
            // The null test stands first, so that Count and Any run only on a list that exists.
            if (tower.LIST_DAMAGE_CONFIG is null || tower.LIST_DAMAGE_CONFIG.Count < levels || tower.LIST_DAMAGE_CONFIG.Any(d => d <= 0))
                problems.Add($"{where} ({tower.eKindOfPlayer}) needs {levels} damage values above 0");
            if (tower.LIST_SPRITE_LEVEL_NAME is null || tower.LIST_SPRITE_LEVEL_NAME.Any(n => n is null))
                problems.Add($"{where} ({tower.eKindOfPlayer}) has a missing level badge name");
        }
    }

    public static void Enemies(List<EnemyData?>? enemies, List<string> problems)
    {
        const string file = ConfigRecords.Enemies + ".json";
        if (enemies is null) return;
        foreach (var type in Enum.GetValues<ENEMY_TYPE>())
        {
            if (!enemies.Exists(e => e is not null && e.eEnemy == type)) problems.Add($"{file} has no record for {type}");
        }
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            var where = $"{file} entry {i + 1}";
            if (enemy is null) { problems.Add($"{where} is empty (null)"); continue; }
            // Both limits pass: 0.1 and 20 are accepted. Written as "not inside the range" because
            // comparisons with NaN are false, so two tests for too slow and too fast would let NaN
            // through. The invariant culture keeps the decimal point in the message whatever the
            // machine's language.
            if (enemy.fSpeedMove is not (>= MinSpeed and <= MaxSpeed))
                problems.Add(string.Create(CultureInfo.InvariantCulture, $"{where} ({enemy.eEnemy}) moves at {enemy.fSpeedMove}; enemies move at {MinSpeed} to {MaxSpeed} units a second"));
            // 0 is allowed here, unlike for the moving speed. Infinity would satisfy the
            // comparison, hence the separate finite test.
            if (!(enemy.fSpeedRoationOfBody >= 0f && float.IsFinite(enemy.fSpeedRoationOfBody)))
                problems.Add($"{where} ({enemy.eEnemy}) has a turning speed that is not a number of 0 or more");
            if (enemy.iOriginalBlood <= 0) problems.Add($"{where} ({enemy.eEnemy}) has {enemy.iOriginalBlood} health; an enemy has at least 1");
            // ThePrefabLevel.ReduceHeartOfHeart subtracts the damage from the hearts, so a value
            // below 0 would add hearts.
            if (enemy.iDamage < 0) problems.Add($"{where} ({enemy.eEnemy}) takes {enemy.iDamage} hearts; that cannot be below 0");
            if (enemy.iCoin < 0) problems.Add($"{where} ({enemy.eEnemy}) pays {enemy.iCoin} gold; that cannot be below 0");
            // The upper limit is included: 20 passes, while 21 and -1 are reported.
            if (enemy.iSoldierToBring is < 0 or > MaxSoldiersCarried)
                problems.Add($"{where} ({enemy.eEnemy}) carries {enemy.iSoldierToBring} soldiers; 0 to {MaxSoldiersCarried} are possible");
        }
    }

    public static void Support(ConfigSupport? support, List<string> problems)
    {
        const string file = ConfigRecords.Support + ".json";
        if (support is null) return;
        float[] times = [support.ResetingTime_Freeze, support.ResetingTime_LevelUp, support.ResetingTime_HomeDefense, support.ResetingTime_CoinX5,
            support.fTimeOfFreezeForEnemy, support.fTimeOfSupperCoin];
        foreach (var time in times)
        {
            // The message does not say which time is wrong, so the loop stops at the first one
            // rather than repeat the same sentence.
            if (!(time >= 0f && float.IsFinite(time))) { problems.Add($"{file} has a time that is not a number of seconds of 0 or more"); break; }
        }
        if (support.fFactorOfFreeze is not (>= 0f and <= 1f)) problems.Add($"{file}: fFactorOfFreeze must be from 0 to 1");
        if (support.fFactorSupperCoin < 1) problems.Add($"{file}: fFactorSupperCoin must be at least 1");
    }

    public static void Shop(List<ItemInShopData?>? items, List<string> problems)
    {
        const string file = ConfigRecords.Shop + ".json";
        if (items is null) return;
        for (var i = 0; i < items.Count; i++)
        {
            // Price and amount share a message, so an item with both wrong gives one problem. An
            // empty list passes.
            var item = items[i];
            if (item is null) problems.Add($"{file} entry {i + 1} is empty (null)");
            else if (item.iGemPrice <= 0 || item.iValueToAdd <= 0) problems.Add($"{file} entry {i + 1} ({item.eSupport}) needs a price and an amount above 0");
        }
    }

    public static void InfoGame(List<InfoGame?>? infos, List<string> problems)
    {
        const string file = ConfigRecords.InfoGame + ".json";
        if (infos is null) return;
        for (var i = 0; i < infos.Count; i++)
        {
            if (infos[i] is null) problems.Add($"{file} entry {i + 1} is empty (null)");
        }
    }

    public static void DataManager(DataManagerConfig? settings, List<string> problems)
    {
        // For such a value ConfigRecords.Load falls back to TheDataManager.DefaultGoldPerGem, so a
        // run that goes on still has a rate.
        if (settings is not null && settings.iUNIT_OF_GEM_TO_COIN <= 0)
            problems.Add($"{ConfigRecords.DataManager}.json: iUNIT_OF_GEM_TO_COIN is {settings.iUNIT_OF_GEM_TO_COIN}; it must be at least 1");
    }

    /// <summary>
    /// True for a list of at least count values, all finite and above 0. Values past count are
    /// tested too: with a count of 3, both [1, 2] and [1, 2, 3, 0] fail.
    /// </summary>
    private static bool AllPositive(IReadOnlyList<float>? values, int count)
    {
        if (values is null || values.Count < count) return false;
        foreach (var value in values)
        {
            if (!(value > 0f && float.IsFinite(value))) return false;
        }
        return true;
    }
}
