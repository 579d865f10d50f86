using FourFronts.Game.Model;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Tests.Frontend.Maps;

/// <summary>Progress records for the map tests: levels won with given stars.</summary>
internal static class Progress
{
    /// <summary>The first <paramref name="levels"/> levels of <paramref name="world"/> won on Easy with <paramref name="stars"/> stars.</summary>
    public static ThePlayerData Won(WORLD world, int levels, int stars = 3, ThePlayerData? into = null)
    {
        var record = into ?? new ThePlayerData();
        for (int i = 0; i < levels; i++) record.SetStarOfLevel(world, DIFFICUFT.Easy, i, stars);
        return record;
    }

    public static ThePlayerData With(this ThePlayerData record, WORLD world, DIFFICUFT difficulty, int level, int stars)
    {
        record.SetStarOfLevel(world, difficulty, level, stars);
        return record;
    }
}
