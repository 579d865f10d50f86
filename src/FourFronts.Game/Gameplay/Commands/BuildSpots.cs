using System.Numerics;
using FourFronts.Game.Level;
using FourFronts.Game.Towers.Units;

namespace FourFronts.Game.Gameplay.Commands;

/// <summary>
/// Numbers a level's build spots the same way in every run: by position, left to right and
/// then bottom to top, over every place that holds an empty spot or a tower. A command names
/// a spot by this number; the same number finds the spot again in a replay, whatever order
/// the spots joined their list in and whatever stands there now.
/// </summary>
public sealed class BuildSpots
{
    /// <summary>Two places closer than this are the same spot.</summary>
    private const float SamePlace = 0.01f;

    private readonly Vector2[] _places;

    private BuildSpots(Vector2[] places) => _places = places;

    public int Count => _places.Length;

    /// <summary>The numbering of the level in play, taken from its spots and towers.</summary>
    public static BuildSpots Of(Main_Gameplay gameplay)
    {
        ArgumentNullException.ThrowIfNull(gameplay);
        var places = new List<Vector2>();
        foreach (var spot in gameplay.LIST_PlAYER_POS_IN_GAMEPLAY) Add(places, spot.GetPos());
        foreach (var tower in gameplay.LIST_TOWER_IN_GAMEPLAY) Add(places, tower.POS);
        places.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        return new BuildSpots([.. places]);
    }

    private static void Add(List<Vector2> places, Vector2 place)
    {
        foreach (var known in places)
            if (Vector2.DistanceSquared(known, place) < SamePlace * SamePlace) return;
        places.Add(place);
    }

    /// <summary>The number of the spot at <paramref name="place"/>; -1 when no spot is there.</summary>
    public int NumberOf(Vector2 place)
    {
        for (var i = 0; i < _places.Length; i++)
            if (Vector2.DistanceSquared(_places[i], place) < SamePlace * SamePlace) return i;
        return -1;
    }

    /// <summary>The empty build spot with that number, or null.</summary>
    public ThePlayerPos? EmptySpot(Main_Gameplay gameplay, int number)
    {
        ArgumentNullException.ThrowIfNull(gameplay);
        if ((uint)number >= (uint)_places.Length) return null;
        foreach (var spot in gameplay.LIST_PlAYER_POS_IN_GAMEPLAY)
            if (!spot.SceneObject.IsDestroyed && Vector2.DistanceSquared(spot.GetPos(), _places[number]) < SamePlace * SamePlace) return spot;
        return null;
    }

    /// <summary>The tower on the spot with that number, or null.</summary>
    public ThePlayer? Tower(Main_Gameplay gameplay, int number)
    {
        ArgumentNullException.ThrowIfNull(gameplay);
        if ((uint)number >= (uint)_places.Length) return null;
        foreach (var tower in gameplay.LIST_TOWER_IN_GAMEPLAY)
            if (!tower.SceneObject.IsDestroyed && Vector2.DistanceSquared(tower.POS, _places[number]) < SamePlace * SamePlace) return tower;
        return null;
    }
}
