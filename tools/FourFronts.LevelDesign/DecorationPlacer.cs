/*
 * Picks random clump centres and tries points around each, keeping those that IsFree accepts.
 * Place shares one list of accepted points across all clumps, so spacing holds between clumps as
 * well as within one. Roads, spots and home must already be final, since nothing here moves them.
 */
using System.Numerics;
using FourFronts.Game.Level.Asset;

namespace FourFronts.LevelDesign;

/// <summary>Scatters the world's decorations in small clumps on the free ground.</summary>
public static class DecorationPlacer
{
    public static List<LevelDecorationAsset> Place(
        DesignRandom random, WorldTheme theme, List<List<Vector2>> groundRoads, List<Vector2> spots, Vector2 home)
    {
        var placed = new List<LevelDecorationAsset>();
        var points = new List<Vector2>();
        // The upper bound is exclusive, so this gives 4 to 6 clumps, and members below starts at 2
        // to 4.
        var clumps = random.Range(4, 7);
        for (var c = 0; c < clumps; c++)
        {
            var centre = new Vector2(random.Range(-6.8f, 6.8f), random.Range(-3.8f, 3.8f));
            var kind = random.Pick(theme.Decorations);
            var members = random.Range(2, 5);
            // The try limit shrinks with each success: with 2 members it is 8, and if the first
            // lands at m = 5 it drops to 4 and the clump ends one short.
            for (var m = 0; m < members * 4 && members > 0; m++)
            {
                var p = centre + new Vector2(random.Range(-1.1f, 1.1f), random.Range(-0.9f, 0.9f));
                if (!IsFree(p, groundRoads, spots, home, points)) continue;
                // mostly the clump's own kind, now and then another for variety
                var sprite = random.Chance(0.75f) ? kind : random.Pick(theme.Decorations);
                placed.Add(new LevelDecorationAsset
                {
                    sprite = sprite.Sprite,
                    position = new LevelPoint(p.X, p.Y),
                    rotation = sprite.Turns ? MathF.Round(random.Range(0f, 360f)) : 0f,
                    scale = MathF.Round(random.Range(sprite.MinScale, sprite.MaxScale), 2),
                });
                points.Add(p);
                members--;
            }
        }

        return placed;
    }

    /// <summary>
    /// Only ground roads are passed in, so a decoration may lie beneath the flight path.
    /// </summary>
    private static bool IsFree(Vector2 p, List<List<Vector2>> roads, List<Vector2> spots, Vector2 home, List<Vector2> points)
    {
        if (!LevelField.IsInside(new LevelPoint(p.X, p.Y)) || MathF.Abs(p.X) > 6.9f || MathF.Abs(p.Y) > 3.85f) return false;
        if (Vector2.Distance(p, home) < 1.4f) return false;
        foreach (var road in roads)
            if (Curves.DistanceToPath(p, road) < 0.85f) return false;
        foreach (var s in spots)
            if (Vector2.Distance(p, s) < 0.85f) return false;
        foreach (var q in points)
            if (Vector2.Distance(p, q) < 0.7f) return false;
        return true;
    }
}
