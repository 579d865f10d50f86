/*
 * Keeps two end points and, on each Emit, adds one line entry to the draw list. Points go in
 * through SetPosition untouched; Emit reads them, moves local ones into the world, then uses the
 * camera view to turn ends and width into canvas pixels.
 */
using System.Numerics;

namespace FourFronts.Platform.Drawing;

/// <summary>A strip between two points (world points, or local to the object when <see cref="UseWorldSpace"/> is false).</summary>
public sealed class LineRenderer : WorldRenderer
{
    private Vector3 _start;
    private Vector3 _end;

    public LineMaterial Material { get; set; } = new(null, Colour.White);

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>
    /// Read only in Emit, so switching it reinterprets the stored points without converting them.
    /// </summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Always two points.</summary>
    public int PositionCount => 2;

    public void SetPosition(int index, Vector3 point)
    {
        if (index == 0) _start = point;
        else if (index == 1) _end = point;
        else throw new ArgumentOutOfRangeException(nameof(index), index, "A line has points 0 and 1.");
    }

    public Vector3 GetPosition(int index) => index switch
    {
        0 => _start,
        1 => _end,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "A line has points 0 and 1."),
    };

    internal override void Emit(DrawList list, in CameraView view)
    {
        var start = _start;
        var end = _end;
        if (!UseWorldSpace)
        {
            // TransformPoint gets only x and y, so depth is added separately and unscaled: object
            // z 5 and point z -1 give 4.
            var z = Transform.Position.Z;
            start = Transform.TransformPoint(new Vector2(start.X, start.Y)).WithZ(z + start.Z);
            end = Transform.TransformPoint(new Vector2(end.X, end.Y)).WithZ(z + end.Z);
        }

        ref var c = ref list.Add(DrawKind.Line);
        c.Sprite = Material.Texture;
        c.Position = view.ToCanvas(start);
        c.End = view.ToCanvas(end);
        // The object's scale is not applied, even to local points: width 0.1 at 100 pixels per
        // unit gives 10 pixels.
        c.Width = Width * view.PixelsPerUnit;
        c.Colour = Material.Colour;
    }
}
