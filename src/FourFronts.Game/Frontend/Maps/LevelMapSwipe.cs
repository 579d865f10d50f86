using System.Numerics;

namespace FourFronts.Game.Frontend.Maps;

/// <summary>The level map's rules for what a drag does: turn the page, or count as a tap on a level.</summary>
public static class LevelMapSwipe
{
    /// <summary>A drag must go farther than this (world units) to turn the page.</summary>
    public const float SwipeDistance = 1f;

    /// <summary>A press on a level that moves this far sideways before its release is a drag, not a tap.</summary>
    public const float TapTolerance = 0.1f;

    /// <summary>The camera counts as resting on a page this close to it.</summary>
    public const float OnPageDistance = 1f;

    /// <summary>
    /// The page (1 or 2) a sideways drag of <paramref name="dx"/> turns to, or 0 for none: a
    /// drag to the right goes back to page 1 from page 2, to the left on to page 2 from page 1,
    /// and a drag while the camera is between the pages does nothing.
    /// </summary>
    public static int PageAfterDrag(float dx, Vector3 camera, Vector3 page1, Vector3 page2)
    {
        if (dx > SwipeDistance && Distance2D(camera, page2) < OnPageDistance) return 1;
        if (dx < -SwipeDistance && Distance2D(camera, page1) < OnPageDistance) return 2;
        return 0;
    }

    /// <summary>Whether a press and its release on a level button make a tap: only sideways movement counts.</summary>
    public static bool IsTap(Vector2 down, Vector2 up) => MathF.Abs(up.X - down.X) < TapTolerance;

    public static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
