/*
 * Gathers a level's broken rules as sentences in one list instead of stopping at the first, so a
 * single load can report several. Problems tests plain number ranges, then passes two null gates
 * that end the run early, because the later enemy, road, spot and home checks follow those
 * references unguarded. These append to the same list and change nothing in the level. LevelLoader
 * refuses a file on a single entry, so a rule tightened here also turns away existing files that
 * break it.
 */
namespace FourFronts.Game.Level.Asset;

/// <summary>
/// The rules every level file keeps, so that no level can stall, crash or look broken:
/// a ground road to walk, a flight path wherever aircraft come, a ground type to mix in
/// wherever a wave can hold two groups, and build spots the player can actually use.
/// </summary>
public static class LevelAssetChecks
{
    /// <summary>Every broken rule of <paramref name="level"/>, in words; empty for a sound level.</summary>
    public static List<string> Problems(LevelAsset level)
    {
        var problems = new List<string>();
        // Both ends of the range are allowed: with MaxWaves at 100, 1 and 100 pass while 0 and 101
        // are reported.
        if (level.iTotalWave is < 1 or > LevelField.MaxWaves)
            problems.Add($"iTotalWave is {level.iTotalWave}; a level has 1 to {LevelField.MaxWaves} waves");
        if (level.m_iCurrentHeart is < 1 or > LevelField.MaxHearts)
            problems.Add($"m_iCurrentHeart is {level.m_iCurrentHeart}; a level has 1 to {LevelField.MaxHearts} hearts");
        // The property initializers don't rule out null, since a file can write null explicitly.
        // The return below keeps the later checks from dereferencing it.
        if (level.roads is null || level.buildSpots is null || level.homeBase is null || level.decorations is null
            || level.terrain is null || level.roadTexture is null || level.icon is null)
        {
            problems.Add("a part of the level (roads, build spots, home base, decorations or a picture name) is null");
            return problems;
        }
        // The same gate for list elements. Waypoints and build spots need none, because LevelPoint
        // is a struct.
        if (level.roads.Exists(r => r is null || r.name is null || r.waypoints is null) || level.decorations.Exists(d => d is null || d.sprite is null))
        {
            problems.Add("a road or decoration is null or has no name, waypoints or sprite");
            return problems;
        }
        if (level.decorations.Count > LevelField.MaxDecorations)
            problems.Add($"{level.decorations.Count} decorations; a level has at most {LevelField.MaxDecorations}");
        CheckEnemies(level, problems);
        CheckRoads(level, problems);
        CheckSpots(level, problems);
        CheckHome(level, problems);
        foreach (var decoration in level.decorations)
        {
            // Only the centre is tested against the field; scale and rotation are ignored, so a
            // large picture may reach past the edge.
            if (decoration.sprite.Length == 0) problems.Add("a decoration has no sprite");
            if (!LevelField.IsInside(decoration.position)) problems.Add($"decoration {decoration.sprite} at {decoration.position} is outside the field");
        }

        if (level.terrain.Length == 0) problems.Add("no terrain sprite");
        if (level.roadTexture.Length == 0) problems.Add("no road texture");
        if (level.icon.Length == 0) problems.Add("no icon");
        return problems;
    }

    /// <summary>
    /// Reads roads and waypoints without null tests, so a caller must have ruled nulls out first,
    /// as Problems does.
    /// </summary>
    public static int GroundRoadCount(LevelAsset level)
    {
        var count = 0;
        foreach (var road in level.roads)
            if (!road.IsAirRoad && road.waypoints.Count >= 2) count++;
        return count;
    }

    /// <summary>Roads that will register in play: those with two waypoints or more.</summary>
    public static int RegisteredRoadCount(LevelAsset level)
    {
        var count = 0;
        foreach (var road in level.roads)
            if (road.waypoints.Count >= 2) count++;
        return count;
    }

    private static void CheckEnemies(LevelAsset level, List<string> problems)
    {
        bool anyGround = false, anyAircraft = false;
        for (var i = 0; i < LevelEnemyFlags.All.Length; i++)
        {
            // GetFlag(i) and All[i] share one index, which is what ties a flag's value to its
            // IsAircraft.
            if (!level.GetFlag(i)) continue;
            if (LevelEnemyFlags.All[i].IsAircraft) anyAircraft = true;
            else anyGround = true;
        }

        if (!anyGround && !anyAircraft) problems.Add("no enemy type is flagged");
        var hasAirRoad = level.roads.Exists(r => r.IsAirRoad && r.waypoints.Count >= 2);
        // A Road_Air with a single waypoint counts as missing here, and CheckRoads reports it
        // again for its length.
        if (anyAircraft && !hasAirRoad) problems.Add("aircraft are flagged but there is no Road_Air with two waypoints");
        // A wave of two groups or more draws until it finds a second type that is not an
        // aircraft; a level of aircraft only would draw for ever.
        var wavesCanHoldTwoGroups = RegisteredRoadCount(level) != 1 && level.iTotalWave > 1;
        // Aircraft need Road_Air and CheckRoads demands a ground road, so an otherwise sound level
        // of aircraft only has at least two registered roads and passes just when iTotalWave is 1.
        if (wavesCanHoldTwoGroups && !anyGround) problems.Add("waves can hold two groups but no ground type is flagged");
    }

    private static void CheckRoads(LevelAsset level, List<string> problems)
    {
        if (GroundRoadCount(level) == 0) problems.Add("no ground road with two waypoints or more");
        var seen = new HashSet<string>();
        foreach (var road in level.roads)
        {
            // Names match exactly, case included: "road_1" is reported.
            if (!road.IsAirRoad && Array.IndexOf(LevelField.GroundRoadNames, road.name) < 0)
                problems.Add($"road '{road.name}' is not one of Road_1..Road_4 or Road_Air");
            // Add returns false for a name already seen, so three roads of one name give two
            // entries.
            if (!seen.Add(road.name)) problems.Add($"two roads are named {road.name}");
            if (road.waypoints.Count < 2) problems.Add($"{road.name} has fewer than two waypoints");
            if (road.waypoints.Count > LevelField.MaxWaypoints) problems.Add($"{road.name} has more than {LevelField.MaxWaypoints} waypoints");
            foreach (var p in road.waypoints)
                if (!LevelField.IsInside(p)) problems.Add($"{road.name} waypoint {p} is outside the field");
            // The count test keeps [^1] off an empty list. Flight paths must end at the home base
            // too; the tolerance absorbs rounding, so an end 0.04 away passes and one 0.06 away is
            // reported.
            if (road.waypoints.Count >= 2 && road.waypoints[^1].DistanceTo(level.homeBase.position) > 0.05f)
                problems.Add($"{road.name} ends at {road.waypoints[^1]}, not at the home base {level.homeBase.position}");
        }
    }

    private static void CheckSpots(LevelAsset level, List<string> problems)
    {
        var count = level.buildSpots.Count;
        // With limits of 8 and 20, 7 or 21 spots are reported. The loop still examines each spot,
        // so a wrong count doesn't hide badly placed ones.
        if (count is < LevelField.MinSpots or > LevelField.MaxSpots)
            problems.Add($"{count} build spots; a level has {LevelField.MinSpots} to {LevelField.MaxSpots}");
        for (var i = 0; i < count; i++)
        {
            var spot = level.buildSpots[i];
            if (!LevelField.IsInside(spot)) problems.Add($"build spot {spot} is outside the field");
            if (LevelField.IsUnderHud(spot)) problems.Add($"build spot {spot} is under the HUD");
            if (spot.DistanceTo(level.homeBase.position) < LevelField.SpotClearanceFromHome)
                problems.Add($"build spot {spot} sits on the home base");
            foreach (var road in level.roads)
            {
                // Flight paths allow closer spots than ground roads: 0.6 from the centre line is
                // accepted beside Road_Air (0.5) but reported beside Road_1 (0.75).
                var clearance = road.IsAirRoad ? LevelField.SpotClearanceFromAirRoad : LevelField.SpotClearanceFromRoad;
                // A road without waypoints gives an infinite distance and so never adds an entry
                // here; one with a single waypoint is measured as a point.
                if (LevelField.DistanceToPolyline(spot, road.waypoints) < clearance)
                    problems.Add($"build spot {spot} is on {road.name}");
            }

            // Starting at i + 1 compares each pair once and never a spot with itself. Spots
            // exactly SpotMinSpacing apart pass.
            for (var j = i + 1; j < count; j++)
            {
                if (spot.DistanceTo(level.buildSpots[j]) < LevelField.SpotMinSpacing)
                    problems.Add($"build spots {spot} and {level.buildSpots[j]} are closer than {LevelField.SpotMinSpacing} unit");
            }
        }
    }

    private static void CheckHome(LevelAsset level, List<string> problems)
    {
        var home = level.homeBase;
        if (!LevelField.IsInside(home.position)) problems.Add($"home base {home.position} is outside the field");
        if (home.triggerSize.X <= 0f || home.triggerSize.Y <= 0f) problems.Add("the home base has no trigger area");
    }
}
