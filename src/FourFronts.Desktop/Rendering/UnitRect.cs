namespace FourFronts.Desktop.Rendering;

/// <summary>A rectangle in an image's own 0..1 space, origin top-left, y down.</summary>
internal readonly record struct UnitRect(float X0, float Y0, float X1, float Y1)
{
    public static readonly UnitRect Whole = new(0f, 0f, 1f, 1f);

    public float Area => (X1 - X0) * (Y1 - Y0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
}
