using System.Globalization;
using FourFronts.Game.Model;
using FourFronts.Platform.Os;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Journal;

/// <summary>
/// What a level was played from: the game and content it ran on, the level, the difficulty,
/// the seed, and the parts of the player's record the level reads. The same header and the
/// same commands play the same battle.
/// </summary>
public sealed record JournalHeader(string GameVersion, string ContentHash, WORLD World, int Level, DIFFICUFT Difficulty, int Seed,
    RecordPart Record)
{
    /// <summary>This build's version, as the header writes it.</summary>
    public static string ThisGameVersion { get; } = DesktopOsServices.VersionOf(typeof(JournalHeader).Assembly);

    /// <summary>"World 2, level 10" as the player reads it.</summary>
    public string Place => $"World {(int)World + 1}, level {Level.ToString(CultureInfo.InvariantCulture)}";
}

/// <summary>
/// The parts of the player's record a level reads: the gems (the tower shop and the revive),
/// the four support items' stocks, the stars of this level on each difficulty (a harder one
/// opens with three stars on the easier) and the Easy stars of the level before (which open
/// this one; -1 for a world's first level).
/// </summary>
public sealed record RecordPart(int Gems, int LevelUps, int Freezes, int CoinX2s, int HomeDefenses, int StarsEasy, int StarsNormal, int StarsHard,
    int StarsBefore)
{
    public static RecordPart Of(ThePlayerData record, WORLD world, int level)
    {
        ArgumentNullException.ThrowIfNull(record);
        var index = level - 1;
        return new RecordPart(record.iPlayerGem,
            record.GetSupporter(SUPPORT.level_up), record.GetSupporter(SUPPORT.freeze), record.GetSupporter(SUPPORT.coinX2), record.GetSupporter(SUPPORT.home_defense),
            Math.Max(0, record.GetStarOfLevel(world, DIFFICUFT.Easy, index)), Math.Max(0, record.GetStarOfLevel(world, DIFFICUFT.Normal, index)),
            Math.Max(0, record.GetStarOfLevel(world, DIFFICUFT.Hard, index)),
            index == 0 ? -1 : Math.Max(0, record.GetStarOfLevel(world, DIFFICUFT.Easy, index - 1)));
    }

    /// <summary>A record that holds these parts and nothing else, for a replay that must not touch the player's.</summary>
    public ThePlayerData ToRecord(WORLD world, int level, DIFFICUFT difficulty)
    {
        var record = new ThePlayerData { CURRENT_WORLD = world, iCurrentLevel = level - 1, CURRENT_DIFFICUFT = difficulty, iPlayerGem = Gems };
        record.SetSupporter(SUPPORT.level_up, LevelUps);
        record.SetSupporter(SUPPORT.freeze, Freezes);
        record.SetSupporter(SUPPORT.coinX2, CoinX2s);
        record.SetSupporter(SUPPORT.home_defense, HomeDefenses);
        // the worlds before this one won throughout, so that this one is open as it was
        for (var w = WORLD.World_1; w < world; w++)
        {
            for (var l = 0; l < ThePlayerData.LEVELS_PER_WORLD; l++) record.SetStarOfLevel(w, DIFFICUFT.Easy, l, 1);
        }

        for (var l = 0; l < level - 2; l++) record.SetStarOfLevel(world, DIFFICUFT.Easy, l, 1);
        if (StarsBefore > 0) record.SetStarOfLevel(world, DIFFICUFT.Easy, level - 2, StarsBefore);
        if (StarsEasy > 0) record.SetStarOfLevel(world, DIFFICUFT.Easy, level - 1, StarsEasy);
        if (StarsNormal > 0) record.SetStarOfLevel(world, DIFFICUFT.Normal, level - 1, StarsNormal);
        if (StarsHard > 0) record.SetStarOfLevel(world, DIFFICUFT.Hard, level - 1, StarsHard);
        return record;
    }
}
