using System.Numerics;

namespace FourFronts.Platform.Drawing;

/// <summary>Shows a sprite at its object's place, tinted by <see cref="Color"/> (opacity in alpha).</summary>
public sealed class SpriteRenderer : WorldRenderer
{
    public Sprite? Sprite { get; set; }

    public Colour Color { get; set; } = Colour.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    internal override void Emit(DrawList list, in CameraView view)
    {
        if (Sprite is not { } sprite) return;
        Transform.GetWorld(out var position, out var rotation, out var scale);
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Sprite = sprite;
        c.Position = view.ToCanvas(position);
        c.Size = new Vector2(
            sprite.WorldWidth * scale.X * view.PixelsPerUnit * (FlipX ? -1f : 1f),
            sprite.WorldHeight * scale.Y * view.PixelsPerUnit * (FlipY ? -1f : 1f));
        // Atlas pivots count from the bottom-left; draw origins from the top-left.
        c.Origin = new Vector2(sprite.PivotX, 1f - sprite.PivotY);
        c.Rotation = -rotation * VectorMath.DegToRad;
        c.Colour = Color;
        if (sprite.Border.IsSliced) c.SliceScale = view.PixelsPerUnit / sprite.PixelsPerUnit;
    }
}
