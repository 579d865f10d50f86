namespace FourFronts.Platform.Drawing;

/// <summary>Shows a sprite at its object's place, tinted by <see cref="Color"/> (opacity in alpha).</summary>
/// <remarks>
/// It is drawn from the drawing order's flat arrays (<see cref="DrawnSprites"/>): each setter
/// here writes its field there while the renderer is live, and the renderer's and its
/// transform's changes have the drawing order work its place and size out again.
/// </remarks>
public sealed class SpriteRenderer : WorldRenderer
{
    private Sprite? _sprite;
    private Colour _color = Colour.White;
    private bool _flipX;
    private bool _flipY;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value)) return;
            _sprite = value;
            if (Order is not { } order) return;
            order.Sprites.SetSprite(DrawSlot, value);
            order.TouchSlot(DrawSlot);
        }
    }

    public Colour Color
    {
        get => _color;
        set
        {
            var changed = _color != value;
            _color = value;
            if (changed) Order?.Sprites.SetColour(DrawSlot, value);
        }
    }

    public bool FlipX
    {
        get => _flipX;
        set => SetFlip(ref _flipX, value, 1);
    }

    public bool FlipY
    {
        get => _flipY;
        set => SetFlip(ref _flipY, value, 2);
    }

    internal override bool DrawsFromArrays => true;

    private void SetFlip(ref bool flip, bool value, int bit)
    {
        flip = value;
        Order?.Sprites.SetFlip(DrawSlot, bit, value);
    }

    internal override void Emit(DrawList list, in CameraView view) =>
        throw new InvalidOperationException("A sprite renderer is drawn from the drawing order's arrays.");
}
