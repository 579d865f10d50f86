using System.Numerics;
using FourFronts.Game.Level.Asset;
using FourFronts.Platform.Drawing;

namespace FourFronts.Game.Towers.Cameras;

/// <summary>
/// The view of the field that leaves every tower place clear of the HUD (and, on the level
/// map, every level button clear of the map's bars): the whole field as
/// it was designed where the HUD stands clear of it (always so at the interface's own size),
/// else the field drawn a little smaller and moved within the screen, the least it takes,
/// until no tower place (its ring, its tower's level badge and upgrade mark) lies under any
/// part of the HUD. What the field leaves free around it is the level's dark ground.
/// </summary>
public static class FieldFit
{
    /// <summary>A tower place with its tower's badge and upgrade mark, in world units.</summary>
    public const float PlaceSide = 1.04f;

    /// <summary>The least the field is drawn at, of its own size.</summary>
    public const float LeastZoom = 0.6f;

    /// <summary>The steps the zoom is tried at.</summary>
    public const float ZoomStep = 0.01f;

    /// <summary>How far along its free room the field is moved to be tried: from the middle out to all the way, in quarters.</summary>
    private static readonly float[] Shifts = [0f, 0.25f, -0.25f, 0.5f, -0.5f, 0.75f, -0.75f, 1f, -1f];

    /// <summary>One view of the field: drawn at <see cref="Zoom"/> of its size, the camera looking at <see cref="Centre"/>.</summary>
    public readonly record struct View(float Zoom, Vector2 Centre)
    {
        public static readonly View Whole = new(1f, Vector2.Zero);

        /// <summary>The camera's half height for this view.</summary>
        public float HalfHeight => LevelField.CameraHalfHeight / Zoom;
    }

    /// <summary>
    /// The largest view in which no place of <paramref name="places"/> (world points) lies under
    /// any of <paramref name="hud"/> (screen rectangles) in a camera of <paramref name="viewport"/>
    /// (x, y, width, height in screen pixels); the one with the fewest covered places when none is clear.
    /// A view that must stay centred across (a page of the level map) is moved only up and down.
    /// </summary>
    public static View Choose(Vector4 viewport, IReadOnlyList<Vector2> places, IReadOnlyList<PixelRect> hud, float placeSide = PlaceSide, bool sideways = true)
    {
        var best = View.Whole;
        var fewest = int.MaxValue;
        for (var zoom = 1f; zoom >= LeastZoom - ZoomStep / 2f; zoom -= ZoomStep)
        {
            var half = LevelField.CameraHalfHeight / zoom;
            // the room the field leaves free in the view, on each side
            var free = new Vector2(MathF.Max(0f, half * viewport.Z / viewport.W - LevelField.MaxX), half - LevelField.MaxY);
            foreach (var sy in Shifts)
            {
                foreach (var sx in sideways ? Shifts : [0f])
                {
                    var view = new View(zoom, new Vector2(-sx * free.X, sy * free.Y));
                    var covered = Covered(viewport, view, places, hud, placeSide);
                    if (covered == 0) return view;
                    if (covered < fewest)
                    {
                        fewest = covered;
                        best = view;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>How many of <paramref name="places"/> lie under some part of <paramref name="hud"/> in <paramref name="view"/>.</summary>
    public static int Covered(Vector4 viewport, View view, IReadOnlyList<Vector2> places, IReadOnlyList<PixelRect> hud, float placeSide = PlaceSide)
    {
        var count = 0;
        foreach (var place in places)
        {
            var rect = OnScreen(viewport, view, place, placeSide);
            foreach (var part in hud)
            {
                if (!Hud.PlayfieldFootprint.Overlap(rect, part)) continue;
                count++;
                break;
            }
        }

        return count;
    }

    /// <summary>Where the place at <paramref name="world"/> is drawn in <paramref name="view"/>, with its tower's marks.</summary>
    public static PixelRect OnScreen(Vector4 viewport, View view, Vector2 world, float placeSide = PlaceSide)
    {
        var ppu = viewport.W / (2f * view.HalfHeight);
        var x = viewport.X + viewport.Z * 0.5f + (world.X - view.Centre.X) * ppu;
        var y = viewport.Y + viewport.W * 0.5f - (world.Y - view.Centre.Y) * ppu;
        var half = placeSide * 0.5f * ppu;
        return new PixelRect(x - half, y - half, 2f * half, 2f * half);
    }
}
