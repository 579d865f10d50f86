/*
 * Paints a level into an array of 0xRRGGBB pixels and encodes that array as a PNG by hand. Write
 * paints back to front, since Rectangle and Disc simply overwrite what is there: ground, HUD
 * areas, decorations, roads, build spots, then home. Both shapes convert level units through
 * ToPixel and clip to the image. Png then packs the pixels into rows, compresses them and wraps
 * the result in chunks.
 */
using System.IO.Compression;
using FourFronts.Game.Level.Asset;

namespace FourFronts.LevelDesign;

/// <summary>
/// A quick look at a designed level without starting the game: ground, roads (the
/// flight path dotted), build spots as squares, home base as a ring, decorations as
/// dots, written as a PNG at 60 pixels per unit.
/// </summary>
public static class PreviewImage
{
    private const int PixelsPerUnit = 60;
    private static readonly int Width = (int)((LevelField.MaxX - LevelField.MinX) * PixelsPerUnit);
    private static readonly int Height = (int)((LevelField.MaxY - LevelField.MinY) * PixelsPerUnit);

    public static void Write(LevelAsset level, int world, string path)
    {
        // One flat array, row by row from the top: pixel (x, y) is at y * Width + x.
        var pixels = new uint[Width * Height];
        var ground = world switch { 1 => 0x5E9E3Au, 2 => 0xD8E6EEu, 3 => 0x4A2A22u, _ => 0xD9B36Bu };
        Array.Fill(pixels, ground);
        Rectangle(pixels, LevelField.MinX, LevelField.HudTopBandY, LevelField.MaxX, LevelField.MaxY, 0x303030u);
        // The two bottom corners mirror each other about x = 0.
        Rectangle(pixels, LevelField.MinX, LevelField.MinY, -LevelField.HudBottomCornerX, LevelField.HudBottomCornerY, 0x303030u);
        Rectangle(pixels, LevelField.HudBottomCornerX, LevelField.MinY, LevelField.MaxX, LevelField.HudBottomCornerY, 0x303030u);
        foreach (var d in level.decorations) Disc(pixels, d.position, 0.25f * d.scale, 0x2F5F2Fu);
        foreach (var road in level.roads)
        {
            var air = road.IsAirRoad;
            for (var i = 0; i + 1 < road.waypoints.Count; i++)
            {
                LevelPoint a = road.waypoints[i], b = road.waypoints[i + 1];
                // One stamp about every 3 pixels, so a segment 1 unit long gets about 20 steps.
                // The minimum of 1 avoids dividing by zero when two waypoints coincide.
                var steps = Math.Max(1, (int)(a.DistanceTo(b) * PixelsPerUnit / 3f));
                for (var s = 0; s <= steps; s++)
                {
                    // Draws four stamps and skips four: s = 0 to 3 shows, 4 to 7 is a gap. The
                    // pattern restarts at each segment.
                    if (air && (s / 4) % 2 == 1) continue;
                    var t = s / (float)steps;
                    var p = new LevelPoint(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
                    Disc(pixels, p, air ? 0.06f : LevelField.RoadWidth / 2f, air ? 0x2040E0u : 0x8A6E4Bu);
                }
            }

            foreach (var w in road.waypoints) Disc(pixels, w, 0.04f, 0x000000u);
        }

        foreach (var s in level.buildSpots)
            Rectangle(pixels, s.X - 0.32f, s.Y - 0.32f, s.X + 0.32f, s.Y + 0.32f, 0xF0F0F0u);
        Disc(pixels, level.homeBase.position, 0.6f, 0xC02020u);
        // The smaller disc in the ground colour cuts the first into a ring, and also hides any
        // road end inside it.
        Disc(pixels, level.homeBase.position, 0.4f, ground);
        // Replaces an existing file; the folder must already exist.
        File.WriteAllBytes(path, Png(pixels));
    }

    /// <summary>
    /// Level y grows upwards and image rows grow downwards, so y is measured from MaxY.
    /// </summary>
    private static (int X, int Y) ToPixel(float x, float y) =>
        ((int)((x - LevelField.MinX) * PixelsPerUnit), (int)((LevelField.MaxY - y) * PixelsPerUnit));

    private static void Rectangle(uint[] pixels, float x0, float y0, float x1, float y1, uint colour)
    {
        // The flip makes the top left pixel come from x0 and y1, the bottom right from x1 and y0.
        // The right and bottom edges are exclusive.
        var (ax, ay) = ToPixel(x0, y1);
        var (bx, by) = ToPixel(x1, y0);
        for (var y = Math.Max(0, ay); y < Math.Min(Height, by); y++)
        {
            for (var x = Math.Max(0, ax); x < Math.Min(Width, bx); x++)
                pixels[y * Width + x] = colour;
        }
    }

    private static void Disc(uint[] pixels, LevelPoint centre, float radius, uint colour)
    {
        var (cx, cy) = ToPixel(centre.X, centre.Y);
        // At least one pixel, so a tiny radius still shows; 0.04 units gives 2 pixels.
        var r = Math.Max(1, (int)(radius * PixelsPerUnit));
        for (var y = Math.Max(0, cy - r); y <= Math.Min(Height - 1, cy + r); y++)
        {
            for (var x = Math.Max(0, cx - r); x <= Math.Min(Width - 1, cx + r); x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r) pixels[y * Width + x] = colour;
        }
    }

    private static byte[] Png(uint[] pixels)
    {
        // Each row holds three bytes per pixel plus one leading filter byte.
        var raw = new byte[Height * (Width * 3 + 1)];
        var o = 0;
        for (var y = 0; y < Height; y++)
        {
            // Filter type 0: the row is stored as it is.
            raw[o++] = 0;
            for (var x = 0; x < Width; x++)
            {
                var c = pixels[y * Width + x];
                raw[o++] = (byte)(c >> 16);
                raw[o++] = (byte)(c >> 8);
                raw[o++] = (byte)c;
            }
        }

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        // Bytes 10 to 12 stay zero: standard compression and filtering, no interlacing.
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)Width);
        WriteBigEndian(header, 4, (uint)Height);
        header[8] = 8; // bit depth
        header[9] = 2; // colour type: RGB
        Chunk(png, "IHDR", header);
        using (var compressed = new MemoryStream())
        {
            // The stream must be disposed before ToArray, because that writes out the last
            // compressed bytes; leaveOpen keeps the memory stream usable afterwards.
            using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);
            Chunk(png, "IDAT", compressed.ToArray());
        }

        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Writes length, type, data and checksum. The type must have at least four ASCII letters, as
    /// exactly four are copied.
    /// </summary>
    private static void Chunk(Stream png, string type, byte[] data)
    {
        var head = new byte[8];
        // The length counts the data alone, while the checksum below covers type and data.
        WriteBigEndian(head, 0, (uint)data.Length);
        for (var i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        png.Write(head);
        png.Write(data);
        var crcInput = new byte[4 + data.Length];
        Array.Copy(head, 4, crcInput, 0, 4);
        Array.Copy(data, 0, crcInput, 4, data.Length);
        var crc = new byte[4];
        WriteBigEndian(crc, 0, PngCrc.Compute(crcInput));
        png.Write(crc);
    }

    /// <summary>
    /// PNG stores numbers with the highest byte first, whatever the machine's order: 960 becomes 0,
    /// 0, 3, 192.
    /// </summary>
    private static void WriteBigEndian(byte[] buffer, int offset, uint value)
    {
        buffer[offset] = (byte)(value >> 24);
        buffer[offset + 1] = (byte)(value >> 16);
        buffer[offset + 2] = (byte)(value >> 8);
        buffer[offset + 3] = (byte)value;
    }
}
