using System.Numerics;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Drawing;

/// <summary>
/// What each live sprite renderer draws, by drawing-order slot, one array per field: its world
/// place and turn, its size in world units, sprite, colour and flips. A renderer's setters write
/// its own fields here; its place and size are worked out again only when its transform (or its
/// sprite) changed (<see cref="DrawOrder.TouchSlot"/>), from the transforms' own arrays. The
/// draw reads these in drawing order, so a crowd is drawn from a few compact arrays instead of
/// a walk through every renderer, its transform and its parents'.
/// </summary>
internal sealed class DrawnSprites(TransformStore transforms)
{
    private float[] _x = new float[256];
    private float[] _y = new float[256];
    private float[] _width = new float[256];
    private float[] _height = new float[256];
    private float[] _rotation = new float[256];
    private int[] _transforms = new int[256];
    private Sprite?[] _sprites = new Sprite?[256];
    private Colour[] _colours = new Colour[256];

    /// <summary>Flip signs packed: bit 0 flips x, bit 1 flips y.</summary>
    private byte[] _flips = new byte[256];

    public void Grow(int size)
    {
        Array.Resize(ref _x, size);
        Array.Resize(ref _y, size);
        Array.Resize(ref _width, size);
        Array.Resize(ref _height, size);
        Array.Resize(ref _rotation, size);
        Array.Resize(ref _transforms, size);
        Array.Resize(ref _sprites, size);
        Array.Resize(ref _colours, size);
        Array.Resize(ref _flips, size);
    }

    /// <summary>A renderer goes live in <paramref name="slot"/>: its own fields are copied; its place follows (<see cref="Place"/>).</summary>
    public void Take(int slot, SpriteRenderer renderer)
    {
        _transforms[slot] = renderer.Transform.Id;
        _sprites[slot] = renderer.Sprite;
        _colours[slot] = renderer.Color;
        _flips[slot] = (byte)((renderer.FlipX ? 1 : 0) | (renderer.FlipY ? 2 : 0));
    }

    /// <summary>A slot given up: its sprite reference goes, so the art can be collected.</summary>
    public void Clear(int slot) => _sprites[slot] = null;

    public void SetSprite(int slot, Sprite? sprite) => _sprites[slot] = sprite;

    public void SetColour(int slot, Colour colour) => _colours[slot] = colour;

    public void SetFlip(int slot, int bit, bool on) => _flips[slot] = (byte)(on ? _flips[slot] | bit : _flips[slot] & ~bit);

    /// <summary>
    /// Works out where the sprite in <paramref name="slot"/> lands and how large it is from its
    /// transform's world values as they stand. Sizes keep the renderer's own order of
    /// multiplication (width times scale, then times the camera's pixels per unit, then the
    /// flip), so a sprite lands on the same pixels as when each renderer drew itself.
    /// </summary>
    public void Place(int slot)
    {
        if (_sprites[slot] is not { } sprite) return;
        var id = _transforms[slot];
        transforms.Refresh(id);
        var position = transforms.WorldPosition[id];
        var scale = transforms.WorldScale[id];
        _x[slot] = position.X;
        _y[slot] = position.Y;
        _width[slot] = sprite.WorldWidth * scale.X;
        _height[slot] = sprite.WorldHeight * scale.Y;
        _rotation[slot] = transforms.WorldRotation[id];
    }

    public void Emit(DrawList list, in CameraView view, int slot)
    {
        if (_sprites[slot] is not { } sprite) return;
        var flips = _flips[slot];
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Sprite = sprite;
        c.Position = view.ToCanvas(_x[slot], _y[slot]);
        c.Size = new Vector2(
            _width[slot] * view.PixelsPerUnit * ((flips & 1) != 0 ? -1f : 1f),
            _height[slot] * view.PixelsPerUnit * ((flips & 2) != 0 ? -1f : 1f));
        // Atlas pivots count from the bottom-left; draw origins from the top-left.
        c.Origin = new Vector2(sprite.PivotX, 1f - sprite.PivotY);
        c.Rotation = -_rotation[slot] * VectorMath.DegToRad;
        c.Colour = _colours[slot];
        if (sprite.Border.IsSliced) c.SliceScale = view.PixelsPerUnit / sprite.PixelsPerUnit;
    }
}
