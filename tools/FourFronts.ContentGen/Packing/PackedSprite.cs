using SkiaSharp;

namespace FourFronts.ContentGen.Packing;

/// <summary>A drawn picture and where the packer placed it in its atlas.</summary>
internal sealed class PackedSprite(SpriteDef def, SKBitmap bitmap)
{
    public SpriteDef Def { get; } = def;
    public SKBitmap Bitmap { get; } = bitmap;
    public int X { get; set; }
    public int Y { get; set; }
}
