using FourFronts.Platform.Drawing;

namespace FourFronts.Platform.Ui;

/// <summary>A sprite (or a plain rectangle without one) over the element's rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>0..1 of the picture shown when <see cref="Type"/> is <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Where the fill starts: radial 0 = top; horizontal 0 = left; vertical 0 = bottom.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    internal override void Emit(DrawList list)
    {
        var p = Placement;
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Sprite = Sprite;
        c.Position = p.PivotPoint;
        c.Size = new(p.Rect.Width, p.Rect.Height);
        c.Origin = p.Pivot;
        c.Rotation = -p.Rotation * VectorMath.DegToRad;
        c.Colour = Color * Tint;
        if (Type == ImageType.Filled)
        {
            c.Fill = FillMethod;
            c.FillAmount = FillAmount;
            c.FillOrigin = FillOrigin;
            c.FillClockwise = FillClockwise;
        }
        else if (Type == ImageType.Sliced && Sprite is { Border.IsSliced: true })
        {
            c.Sliced = true;
            c.SliceScale = MathF.Abs(p.Scale.X);
        }
    }
}
