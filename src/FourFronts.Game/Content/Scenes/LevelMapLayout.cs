using System.Numerics;

namespace FourFronts.Game.Content.Scenes;

/// <summary>
/// Where the 30 levels sit on the level map: two pages side by side, three rows of five
/// on each, the path winding left to right, back, and left to right again.
/// </summary>
public static class LevelMapLayout
{
    /// <summary>One page is one screen wide (16:9 at a camera half-height of 4).</summary>
    public const float PageWidth = Frontend.Maps.TheGroup.PageWidth;

    public const int Levels = 30;

    private static readonly float[] Rows = [1.75f, -0.2f, -2.15f];
    private const float ColumnSpacing = 2.5f;

    /// <summary>The world position of level <paramref name="index"/> (0-based).</summary>
    public static Vector2 Position(int index)
    {
        int page = index / 15, inPage = index % 15, row = inPage / 5, column = inPage % 5;
        if (row == 1) column = 4 - column;
        return new Vector2(page * PageWidth + (column - 2) * ColumnSpacing, Rows[row]);
    }

    /// <summary>The camera position that shows page <paramref name="page"/> (1 or 2).</summary>
    public static Vector3 CameraFor(int page) => new((page - 1) * PageWidth, 0f, -10f);
}
