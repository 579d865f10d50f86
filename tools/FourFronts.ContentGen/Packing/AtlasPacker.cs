using System.Text;
using FourFronts.Platform.Assets;
using SkiaSharp;

namespace FourFronts.ContentGen.Packing;

/// <summary>
/// Draws every picture of an atlas, packs them on shelves (tallest first) into the
/// narrowest sheet (power-of-two width) that holds them, and writes the sheet as PNG beside its
/// JSON index. Each picture gets a padding of copied edge pixels so that filtering at
/// its border never picks up a neighbour.
/// </summary>
internal static class AtlasPacker
{
    private const int Padding = 2;
    private const int MaxSize = 2048;

    public static IReadOnlyList<PackedSprite> Build(AtlasDef atlas, string spritesFolder)
    {
        var packed = atlas.Sprites.Select(Render).ToList();
        var (width, height) = Place(atlas.Name, packed);
        using var sheet = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        sheet.Erase(SKColors.Transparent);
        foreach (var sprite in packed) Blit(sheet, sprite);
        WritePng(sheet, Path.Combine(spritesFolder, atlas.Name + ".png"));
        File.WriteAllText(Path.Combine(spritesFolder, atlas.Name + ".json"), Index(atlas, packed), new UTF8Encoding(false));
        return packed;
    }

    public static void WritePng(SKBitmap bitmap, string path)
    {
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static PackedSprite Render(SpriteDef def)
    {
        var bitmap = new SKBitmap(new SKImageInfo(def.Width, def.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            def.Draw(canvas);
        }
        return new PackedSprite(def, bitmap);
    }

    private static (int Width, int Height) Place(string atlasName, List<PackedSprite> sprites)
    {
        var order = sprites.OrderByDescending(s => s.Def.Height).ThenByDescending(s => s.Def.Width)
            .ThenBy(s => s.Def.Name, StringComparer.Ordinal).ToList();
        foreach (var width in new[] { 256, 512, 1024, 2048 })
        {
            var height = TryShelves(order, width);
            if (height <= 0) continue;
            // Heights in steps of 64 rather than powers of two: the host loads any size.
            var sheetHeight = (height + 63) / 64 * 64;
            if (sheetHeight <= MaxSize && sheetHeight <= width * 2) return (width, sheetHeight);
        }
        throw new InvalidOperationException($"Atlas {atlasName} does not fit in {MaxSize}x{MaxSize}; split it.");
    }

    /// <summary>Shelf packing; returns the height used, or -1 when a picture is wider than the sheet.</summary>
    private static int TryShelves(List<PackedSprite> order, int width)
    {
        int x = 0, y = 0, shelfHeight = 0;
        foreach (var sprite in order)
        {
            var w = sprite.Def.Width + 2 * Padding;
            var h = sprite.Def.Height + 2 * Padding;
            if (w > width) return -1;
            if (x + w > width)
            {
                y += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }
            sprite.X = x + Padding;
            sprite.Y = y + Padding;
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return y + shelfHeight;
    }

    private static void Blit(SKBitmap sheet, PackedSprite sprite)
    {
        var w = sprite.Def.Width;
        var h = sprite.Def.Height;
        var straight = Straight(sprite.Bitmap);
        var target = sheet.GetPixelSpan();
        var sheetRow = sheet.RowBytes;
        for (var dy = -Padding; dy < h + Padding; dy++)
        {
            var sy = sprite.Def.Tileable ? ((dy % h) + h) % h : Math.Clamp(dy, 0, h - 1);
            for (var dx = -Padding; dx < w + Padding; dx++)
            {
                var sx = sprite.Def.Tileable ? ((dx % w) + w) % w : Math.Clamp(dx, 0, w - 1);
                var from = (sy * w + sx) * 4;
                var to = (sprite.Y + dy) * sheetRow + (sprite.X + dx) * 4;
                straight.AsSpan(from, 4).CopyTo(target.Slice(to, 4));
            }
        }
    }

    /// <summary>The picture's pixels as straight-alpha RGBA bytes, which is what PNG stores.</summary>
    public static byte[] Straight(SKBitmap bitmap)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var bytes = new byte[info.BytesSize];
        unsafe
        {
            fixed (byte* p = bytes)
            {
                using var pixmap = bitmap.PeekPixels();
                if (!pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes, 0, 0))
                    throw new InvalidOperationException("Could not read the picture's pixels.");
            }
        }
        return bytes;
    }

    /// <summary>The atlas's index record, sprites sorted by name, pivots to three decimals.</summary>
    private static string Index(AtlasDef atlas, List<PackedSprite> packed)
    {
        var sprites = packed.OrderBy(p => p.Def.Name, StringComparer.Ordinal)
            .Select(s => new AtlasIndexSprite(s.Def.Name, s.X, s.Y, s.Def.Width, s.Def.Height, Pivot(s.Def.PivotX), Pivot(s.Def.PivotY), s.Def.Border))
            .ToList();
        return new AtlasIndex(atlas.Name + ".png", atlas.PixelsPerUnit, sprites).ToJson();
    }

    private static float Pivot(float value) => (float)Math.Round(value, 3, MidpointRounding.AwayFromZero);
}
