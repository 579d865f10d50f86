/*
 * Paints a level file as a still battle picture and saves it as a PNG. Write reads the JSON and
 * lays down terrain, roads, decorations, base, towers, enemies and effects in that order, each
 * layer covering the ones before. Level positions are world units with the origin at the picture's
 * centre and y upwards; Screen turns them into pixels, and Put and Road rely on it. A missing
 * sprite name or JSON property throws before anything is saved.
 */
using System.Text.Json;
using SkiaSharp;

namespace FourFronts.ContentGen.Packing;

/// <summary>
/// A mock battle per world, drawn from a real level file at the game's scale (135
/// pixels per world unit on a 1920×1080 picture): terrain, roads, spots, decorations,
/// towers, enemies and effects together, to judge whether the art works as a whole.
/// Written beside the contact sheets; not part of the game's content.
/// </summary>
internal sealed class ScenePreview(IReadOnlyDictionary<string, (SKBitmap Bitmap, float PixelsPerUnit)> sprites)
{
    /// <summary>
    /// 1080 / 135 makes the picture 8 units high and about 14.2 wide.
    /// </summary>
    private const float Scale = 135f;
    private const int W = 1920, H = 1080;

    /// <summary>
    /// The world number only picks the sprite for empty build spots; terrain and road texture come
    /// from the level file. The level needs at least two build spots, and three waypoints on its
    /// first road, because the effects below index them directly.
    /// </summary>
    public void Write(string levelFile, int world, string path, string? overlay = null)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(levelFile));
        var level = doc.RootElement;
        using var bitmap = new SKBitmap(W, H);
        using var c = new SKCanvas(bitmap);
        Tile(c, level.GetProperty("terrain").GetString()!);
        var roadTexture = level.GetProperty("roadTexture").GetString()!;
        var roads = level.GetProperty("roads").EnumerateArray().ToList();
        // Road_Air is not painted but stays in the list, so roads[0] further down counts it too.
        foreach (var road in roads.Where(r => r.GetProperty("name").GetString() != "Road_Air"))
            Road(c, Points(road.GetProperty("waypoints")), roadTexture);
        foreach (var d in level.GetProperty("decorations").EnumerateArray())
        {
            var p = d.GetProperty("position");
            Put(c, d.GetProperty("sprite").GetString()!, p[0].GetSingle(), p[1].GetSingle(), d.GetProperty("rotation").GetSingle(), d.GetProperty("scale").GetSingle());
        }
        var home = level.GetProperty("homeBase").GetProperty("position");
        Put(c, "Home_Light", home[0].GetSingle(), home[1].GetSingle());
        Put(c, "Home_Base", home[0].GetSingle(), home[1].GetSingle());
        var spots = Points(level.GetProperty("buildSpots"));
        // The first six spots get one tower each, and these names must match the Tower_ sprites.
        // Later spots stay empty.
        string[] kinds = ["SoldierSpiner", "Cannoner", "RocketLaucher", "SoldierLazer", "AirplaneCannoner", "SoldierGunmachine"];
        for (var i = 0; i < spots.Count; i++)
        {
            var (x, y) = spots[i];
            if (i >= kinds.Length) { Put(c, $"BuildSpot_World_{world}", x, y); continue; }
            Put(c, $"Tower_{kinds[i]}_Base", x, y);
            // Bodies face 30, 80, 130 and so on up to 280 degrees, to show the art at different
            // angles.
            Put(c, $"Tower_{kinds[i]}_Body", x, y, 30 + i * 50);
            Put(c, $"Level_Badge_{1 + i}", x + 0.32f, y - 0.32f);
        }
        var path0 = Points(roads[0].GetProperty("waypoints"));
        string[] column = ["Enemy_Tank_2", "Enemy_Car_1", "Enemy_Soldier", "Enemy_Soldier", "Enemy_Tank_5", "Enemy_Car_3"];
        for (var i = 0; i < column.Length; i++)
        {
            // Enemies stand on waypoints 3, 5, 7 and so on, capped so that k + 1 still exists.
            // With 10 waypoints the cap is 8, so the last three share one place.
            var k = Math.Min(path0.Count - 2, 3 + i * 2);
            var (ax, ay) = path0[k];
            var (bx, by) = path0[k + 1];
            // Art points up at rotation 0, hence the 90 taken off: a segment going up gives 90 -
            // 90 = 0, one going right gives -90, a clockwise quarter turn.
            var angle = (float)(Math.Atan2(by - ay, bx - ax) * 180 / Math.PI) - 90;
            Put(c, column[i] + "_Shadow", ax + 0.05f, ay - 0.06f, angle);
            Put(c, column[i], ax, ay, angle);
            Put(c, "Enemy_HealthBar_Back", ax, ay + 0.5f);
            Put(c, "Enemy_HealthBar_Fill", ax - 0.2f, ay + 0.5f);
        }
        Put(c, "Enemy_AirPlane_2_Shadow", 1.3f, 0.7f, -60);
        Put(c, "Enemy_AirPlane_2", 1f, 1.2f, -60);
        Put(c, "Fx_Explosion_2", path0[2].X, path0[2].Y);
        // Scale 2.2 stands for a range of 2.2 units, since the circle's radius is 1 unit at scale
        // 1.
        Put(c, "Fx_RangeCircle", spots[1].X, spots[1].Y, 0, 2.2f, 90);
        if (overlay != null)
        {
            // Drawn last and stretched to the full picture, so it covers the whole scene.
            using var image = SKImage.FromBitmap(sprites[overlay].Bitmap);
            c.DrawImage(image, new SKRect(0, 0, W, H), new SKSamplingOptions(SKFilterMode.Linear));
        }
        AtlasPacker.WritePng(bitmap, path);
    }

    private static List<(float X, float Y)> Points(JsonElement list) =>
        list.EnumerateArray().Select(p => (p[0].GetSingle(), p[1].GetSingle())).ToList();

    /// <summary>
    /// Flips y, because pixels grow downwards: (0, 0) lands on (960, 540) and (1, 1) on (1095,
    /// 405).
    /// </summary>
    private static SKPoint Screen(float x, float y) => new(W / 2f + x * Scale, H / 2f - y * Scale);

    private void Tile(SKCanvas c, string name)
    {
        var (tile, ppu) = sprites[name];
        // The tile's width in screen pixels: 400 pixels at 200 per unit are 2 units, so 270. It
        // must be above zero for the loops to advance; tiles running past the right and bottom
        // edges are clipped.
        var size = tile.Width * Scale / ppu;
        using var image = SKImage.FromBitmap(tile);
        for (var y = 0f; y < H; y += size)
        {
            for (var x = 0f; x < W; x += size)
                c.DrawImage(image, new SKRect(x, y, x + size, y + size), new SKSamplingOptions(SKFilterMode.Linear));
        }
    }

    private void Road(SKCanvas c, List<(float X, float Y)> points, string texture)
    {
        var (bitmap, _) = sprites[texture];
        using var image = SKImage.FromBitmap(bitmap);
        // The shoulder is 1.06 units wide against 0.9 for the road, so about 11 pixels show on
        // each side. It is stroked as one path because separate translucent pieces would darken
        // where they overlap.
        using var shoulder = new SKPaint { Color = new SKColor(0, 0, 0, 90), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.06f * Scale, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var lineBuilder = new SKPathBuilder();
        lineBuilder.MoveTo(Screen(points[0].X, points[0].Y));
        foreach (var p in points.Skip(1)) lineBuilder.LineTo(Screen(p.X, p.Y));
        using var line = lineBuilder.Detach();
        c.DrawPath(line, shoulder);
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = Screen(points[i].X, points[i].Y);
            var b = Screen(points[i + 1].X, points[i + 1].Y);
            // The extra 0.28 units, about 19 pixels at each end, make neighbouring pieces overlap
            // and close the gaps at bends.
            var length = SKPoint.Distance(a, b) + 0.28f * Scale;
            c.Save();
            c.Translate((a.X + b.X) / 2, (a.Y + b.Y) / 2);
            // The road texture runs vertically, so a horizontal segment (angle 0) needs a quarter
            // turn.
            c.RotateDegrees((float)(Math.Atan2(b.Y - a.Y, b.X - a.X) * 180 / Math.PI) + 90);
            var width = 0.9f * Scale;
            c.DrawImage(image, new SKRect(-width / 2, -length / 2, width / 2, length / 2), new SKSamplingOptions(SKFilterMode.Linear));
            c.Restore();
        }
    }

    /// <summary>
    /// Centres the sprite on (x, y), whatever pivot its SpriteDef holds. Save and Restore keep the
    /// shift and turn from reaching the next sprite.
    /// </summary>
    private void Put(SKCanvas c, string name, float x, float y, float rotation = 0, float scale = 1, byte alpha = 255)
    {
        var (bitmap, ppu) = sprites[name];
        var w = bitmap.Width * Scale / ppu * scale;
        var h = bitmap.Height * Scale / ppu * scale;
        var at = Screen(x, y);
        c.Save();
        c.Translate(at.X, at.Y);
        // Positive rotation is counterclockwise in the level, but clockwise on a canvas whose y
        // grows downwards, hence the minus sign.
        c.RotateDegrees(-rotation);
        using var image = SKImage.FromBitmap(bitmap);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
        // SrcIn keeps the picture's shape and replaces its white with black.
        if (name == "Fx_RangeCircle") paint.ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0, 0, 0, alpha), SKBlendMode.SrcIn);
        c.DrawImage(image, new SKRect(-w / 2, -h / 2, w / 2, h / 2), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        c.Restore();
    }
}
