namespace FourFronts.Game.Level.Asset;

/// <summary>
/// The measures of the playfield that level files are laid out against. The camera shows
/// 16:9 with a half-height of 4 units, so the field runs x −7.1..7.1, y −4..4. The HUD
/// covers a band along the top (hearts, gold, wave, pause) and the two bottom corners
/// (start and fast-forward on the left, the skill panel's button on the right); nothing
/// the player must tap may sit under it.
/// </summary>
public static class LevelField
{
    public const float MinX = -7.1f;
    public const float MaxX = 7.1f;
    public const float MinY = -4f;
    public const float MaxY = 4f;

    public const float CameraHalfHeight = 4f;

    /// <summary>Everything above this line is under the top bar of the HUD.</summary>
    public const float HudTopBandY = 3.1f;

    /// <summary>The bottom corners below this line and outside ±this x are under HUD panels.</summary>
    public const float HudBottomCornerY = -2.6f;

    public const float HudBottomCornerX = 4.7f;

    /// <summary>Drawn width of a ground road.</summary>
    public const float RoadWidth = 0.9f;

    /// <summary>Least distance from a build spot's centre to the centre line of a ground road.</summary>
    public const float SpotClearanceFromRoad = 0.75f;

    /// <summary>Least distance from a build spot's centre to the flight path of the aircraft.</summary>
    public const float SpotClearanceFromAirRoad = 0.5f;

    public const float SpotMinSpacing = 1f;

    /// <summary>A build spot keeps this far from the home base, so the two never overlap.</summary>
    public const float SpotClearanceFromHome = 1.2f;

    /// <summary>Bounds far above any authored level; past them a file is damaged, not ambitious.</summary>
    public const int MaxWaves = 100;

    public const int MaxHearts = 1000;

    public const int MaxWaypoints = 256;

    public const int MaxDecorations = 512;

    public const int MinSpots = 8;
    public const int MaxSpots = 20;

    public const string AirRoadName = "Road_Air";

    public static readonly string[] GroundRoadNames = ["Road_1", "Road_2", "Road_3", "Road_4"];

    public static bool IsInside(LevelPoint p) => p.X >= MinX && p.X <= MaxX && p.Y >= MinY && p.Y <= MaxY;

    public static bool IsUnderHud(LevelPoint p) =>
        p.Y > HudTopBandY
        || (p.Y < HudBottomCornerY && (p.X < -HudBottomCornerX || p.X > HudBottomCornerX));

    /// <summary>Distance from <paramref name="p"/> to the polyline through <paramref name="points"/>.</summary>
    public static float DistanceToPolyline(LevelPoint p, IReadOnlyList<LevelPoint> points)
    {
        if (points.Count == 0) return float.PositiveInfinity;
        if (points.Count == 1) return p.DistanceTo(points[0]);
        var best = float.PositiveInfinity;
        for (var i = 0; i + 1 < points.Count; i++)
            best = MathF.Min(best, DistanceToSegment(p, points[i], points[i + 1]));
        return best;
    }

    public static float DistanceToSegment(LevelPoint p, LevelPoint a, LevelPoint b)
    {
        float abx = b.X - a.X, aby = b.Y - a.Y;
        var lengthSquared = abx * abx + aby * aby;
        var t = lengthSquared <= 0f ? 0f : Math.Clamp(((p.X - a.X) * abx + (p.Y - a.Y) * aby) / lengthSquared, 0f, 1f);
        return p.DistanceTo(new LevelPoint(a.X + abx * t, a.Y + aby * t));
    }
}
