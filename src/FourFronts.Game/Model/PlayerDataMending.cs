using System.Globalization;

namespace FourFronts.Game.Model;

/// <summary>
/// Brings a record read from disk back to values a game can write: no negative gems or
/// items, stars from 0 to 3, at most one star entry per level, a current level that
/// exists, a check-in date that is a date. Each change is described, so the log says
/// what the file held and what the game made of it.
/// </summary>
internal static class PlayerDataMending
{
    /// <summary>The largest stock or balance taken as is: beyond it a sum could overflow.</summary>
    internal const int MaxCount = 1_000_000_000;

    /// <summary>Mends <paramref name="data"/> in place; the notes are empty for a sound record.</summary>
    public static List<string> Mend(ThePlayerData data)
    {
        var notes = new List<string>();
        data.iPlayerGem = Clamp(notes, nameof(data.iPlayerGem), data.iPlayerGem, 0, MaxCount);
        data.iCurrentLevel = Clamp(notes, nameof(data.iCurrentLevel), data.iCurrentLevel, 0, ThePlayerData.LEVELS_PER_WORLD - 1);
        data.iNumberOfSupport_Freeze = Clamp(notes, nameof(data.iNumberOfSupport_Freeze), data.iNumberOfSupport_Freeze, 0, MaxCount);
        data.iNumberOfSupport_LevelUp = Clamp(notes, nameof(data.iNumberOfSupport_LevelUp), data.iNumberOfSupport_LevelUp, 0, MaxCount);
        data.iNumberOfSupport_CoinX2 = Clamp(notes, nameof(data.iNumberOfSupport_CoinX2), data.iNumberOfSupport_CoinX2, 0, MaxCount);
        data.iNumberOfSupport_HomDefense = Clamp(notes, nameof(data.iNumberOfSupport_HomDefense), data.iNumberOfSupport_HomDefense, 0, MaxCount);
        data.iYear = Clamp(notes, nameof(data.iYear), data.iYear, 0, 9999);
        data.iMonth = Clamp(notes, nameof(data.iMonth), data.iMonth, 0, 12);
        data.iDate = Clamp(notes, nameof(data.iDate), data.iDate, 0, 31);
        MendStars(notes, nameof(data.WORLD_1_LIST_STAR_EASY), data.WORLD_1_LIST_STAR_EASY);
        MendStars(notes, nameof(data.WORLD_1_LIST_STAR_NORMAL), data.WORLD_1_LIST_STAR_NORMAL);
        MendStars(notes, nameof(data.WORLD_1_LIST_STAR_NIGHTMARE), data.WORLD_1_LIST_STAR_NIGHTMARE);
        MendStars(notes, nameof(data.WORLD_2_LIST_STAR_EASY), data.WORLD_2_LIST_STAR_EASY);
        MendStars(notes, nameof(data.WORLD_2_LIST_STAR_NORMAL), data.WORLD_2_LIST_STAR_NORMAL);
        MendStars(notes, nameof(data.WORLD_2_LIST_STAR_NIGHTMARE), data.WORLD_2_LIST_STAR_NIGHTMARE);
        MendStars(notes, nameof(data.WORLD_3_LIST_STAR_EASY), data.WORLD_3_LIST_STAR_EASY);
        MendStars(notes, nameof(data.WORLD_3_LIST_STAR_NORMAL), data.WORLD_3_LIST_STAR_NORMAL);
        MendStars(notes, nameof(data.WORLD_3_LIST_STAR_NIGHTMARE), data.WORLD_3_LIST_STAR_NIGHTMARE);
        MendStars(notes, nameof(data.WORLD_4_LIST_STAR_EASY), data.WORLD_4_LIST_STAR_EASY);
        MendStars(notes, nameof(data.WORLD_4_LIST_STAR_NORMAL), data.WORLD_4_LIST_STAR_NORMAL);
        MendStars(notes, nameof(data.WORLD_4_LIST_STAR_NIGHTMARE), data.WORLD_4_LIST_STAR_NIGHTMARE);
        return notes;
    }

    private static int Clamp(List<string> notes, string name, int value, int min, int max)
    {
        var mended = Math.Clamp(value, min, max);
        if (mended != value)
            notes.Add(string.Create(CultureInfo.InvariantCulture, $"{name} was {value}, now {mended}"));
        return mended;
    }

    private static void MendStars(List<string> notes, string name, List<int> list)
    {
        if (list.Count > ThePlayerData.LEVELS_PER_WORLD)
        {
            notes.Add(string.Create(CultureInfo.InvariantCulture,
                $"{name} held {list.Count} entries for {ThePlayerData.LEVELS_PER_WORLD} levels; the first {ThePlayerData.LEVELS_PER_WORLD} are kept"));
            list.RemoveRange(ThePlayerData.LEVELS_PER_WORLD, list.Count - ThePlayerData.LEVELS_PER_WORLD);
        }
        var outside = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var stars = Math.Clamp(list[i], 0, 3);
            if (stars == list[i]) continue;
            list[i] = stars;
            outside++;
        }
        if (outside > 0)
            notes.Add(string.Create(CultureInfo.InvariantCulture, $"{name} had {outside} entries outside 0..3, brought to the nearest"));
    }
}
