using Microsoft.Xna.Framework;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// One axis-aligned part of an image: the texels it shows and where they land, in
/// pixels from the top-left of the drawn (unflipped, unrotated) image.
/// </summary>
internal struct ImagePiece
{
    public Rectangle Source;
    public float X0;
    public float Y0;
    public float X1;
    public float Y1;
}
