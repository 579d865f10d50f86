using System.Numerics;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Level;
using FourFronts.Game.Level.Asset;
using FourFronts.Platform.Drawing;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// What the player plays on, as canvas rectangles seen through the gameplay camera: every
/// build spot, free or built on, and the ground roads. The HUD asks it before it puts
/// anything over the field.
/// </summary>
public sealed class PlayfieldFootprint
{
    /// <summary>The part of a spot's picture that is its stone ring (the rest is its soft edge), in world units.</summary>
    public const float SpotSide = 0.8f;

    private readonly List<PixelRect> _spots = [];
    private readonly List<(Vector2 From, Vector2 To)> _roads = [];
    private readonly float _roadHalfWidth;

    private PlayfieldFootprint(Camera camera)
    {
        _roadHalfWidth = LevelField.RoadWidth / 2f * camera.PixelsPerUnit;
    }

    /// <summary>The spots' rectangles.</summary>
    public IReadOnlyList<PixelRect> Spots => _spots;

    /// <summary>The level in play as <paramref name="camera"/> shows it; null before its spots and roads are in.</summary>
    public static PlayfieldFootprint? Measure(Camera? camera)
    {
        if (camera is null || Main_Gameplay.Instance is not { LIST_PlAYER_POS_IN_GAMEPLAY: { } spots } gameplay
            || ThePrefabLevel.Instance is not { } level || spots.Count + gameplay.LIST_TOWER_IN_GAMEPLAY.Count == 0)
        {
            return null;
        }

        var footprint = new PlayfieldFootprint(camera);
        var half = SpotSide / 2f * camera.PixelsPerUnit;
        foreach (var spot in spots) footprint.AddSpot(camera, spot.Transform.Position, half);
        foreach (var tower in gameplay.LIST_TOWER_IN_GAMEPLAY) footprint.AddSpot(camera, tower.Transform.Position, half);
        foreach (var road in level.LIST_ROAD_IN_LELVE)
        {
            if (road.eRoad == ROAD.Road_Air) continue;
            for (var i = 1; i < road.LIST_ROAD.Count; i++)
                footprint._roads.Add((camera.WorldToScreenPoint(road.LIST_ROAD[i - 1].Position), camera.WorldToScreenPoint(road.LIST_ROAD[i].Position)));
        }

        return footprint;
    }

    private void AddSpot(Camera camera, Vector3 world, float half)
    {
        var centre = camera.WorldToScreenPoint(world);
        _spots.Add(new PixelRect(centre.X - half, centre.Y - half, 2f * half, 2f * half));
    }

    /// <summary>Whether <paramref name="rect"/> lies over any part of a spot.</summary>
    public bool CoversSpot(PixelRect rect)
    {
        foreach (var spot in _spots)
        {
            if (Overlap(rect, spot)) return true;
        }

        return false;
    }

    /// <summary>Whether <paramref name="rect"/> lies over any part of a ground road.</summary>
    public bool CoversRoad(PixelRect rect)
    {
        var grown = new PixelRect(rect.X - _roadHalfWidth, rect.Y - _roadHalfWidth, rect.Width + 2f * _roadHalfWidth, rect.Height + 2f * _roadHalfWidth);
        foreach (var (from, to) in _roads)
        {
            if (SegmentMeets(grown, from, to)) return true;
        }

        return false;
    }

    public static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> touches the rectangle (clipped against its four sides).</summary>
    private static bool SegmentMeets(PixelRect rect, Vector2 a, Vector2 b)
    {
        var d = b - a;
        var enter = 0f;
        var leave = 1f;
        return Clip(-d.X, a.X - rect.X, ref enter, ref leave) && Clip(d.X, rect.X + rect.Width - a.X, ref enter, ref leave)
            && Clip(-d.Y, a.Y - rect.Y, ref enter, ref leave) && Clip(d.Y, rect.Y + rect.Height - a.Y, ref enter, ref leave);
    }

    private static bool Clip(float p, float q, ref float enter, ref float leave)
    {
        if (p == 0f) return q >= 0f;
        var t = q / p;
        if (p < 0f)
        {
            if (t > leave) return false;
            enter = MathF.Max(enter, t);
        }
        else
        {
            if (t < enter) return false;
            leave = MathF.Min(leave, t);
        }

        return true;
    }
}
