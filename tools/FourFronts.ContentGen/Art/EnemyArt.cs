/*
 * Lists the enemy sprites and the small pictures that go with them. Each enemy passes its painting
 * callback through WithShadow, which yields two definitions: the picture itself and a larger one,
 * named with _Shadow, that runs the same callback again and turns the result into a blurred black
 * silhouette. The callback must therefore paint the same picture on every run.
 */
using FourFronts.ContentGen.Packing;
using SkiaSharp;
using static FourFronts.ContentGen.Art.Ink;

namespace FourFronts.ContentGen.Art;

/// <summary>
/// The fifteen enemy types (named as the game's enemy types), each with a soft ground
/// shadow of its own silhouette, plus the health bar and the carrier badge.
/// </summary>
internal static class EnemyArt
{
    public static IEnumerable<SpriteDef> All()
    {
        for (var i = 0; i < 4; i++)
        {
            var n = i;
            foreach (var s in WithShadow($"Enemy_AirPlane_{n + 1}", AircraftArt.Size, AircraftArt.Size, c => AircraftArt.Draw(c, n))) yield return s;
        }
        for (var i = 0; i < 4; i++)
        {
            var n = i;
            foreach (var s in WithShadow($"Enemy_Car_{n + 1}", CarArt.Width, CarArt.Height, c => CarArt.Draw(c, n))) yield return s;
        }
        foreach (var s in WithShadow("Enemy_Soldier", SoldierArt.Size, SoldierArt.Size, SoldierArt.Draw)) yield return s;
        for (var i = 0; i < 6; i++)
        {
            var n = i;
            foreach (var s in WithShadow($"Enemy_Tank_{n + 1}", TankArt.Size, TankArt.Size, c => TankArt.Draw(c, n))) yield return s;
        }
        yield return new SpriteDef("Enemy_HealthBar_Back", 84, 16, HealthBack) { Border = [6, 0, 6, 0] };
        // The fill is 6 px smaller than the back in both directions, 3 px on each side when
        // centred. Pivot 0 anchors its left end, so scaling its width moves only the right end.
        yield return new SpriteDef("Enemy_HealthBar_Fill", 78, 10, HealthFill) { PivotX = 0f };
        yield return new SpriteDef("Enemy_CarrierBadge", 44, 44, CarrierBadge);
    }

    /// <summary>The picture and its shadow: the same silhouette in soft, see-through black.</summary>
    private static IEnumerable<SpriteDef> WithShadow(string name, int w, int h, Action<SKCanvas> draw)
    {
        yield return new SpriteDef(name, w, h, draw);
        const int margin = 8;
        // The margin gives the blur room to spread past the silhouette, which makes the shadow
        // picture 16 px wider and higher than the enemy's.
        yield return new SpriteDef(name + "_Shadow", w + 2 * margin, h + 2 * margin, c =>
        {
            using var recorder = new SKPictureRecorder();
            var rc = recorder.BeginRecording(new SKRect(0, 0, w, h));
            draw(rc);
            using var picture = recorder.EndRecording();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0, 0, 0, 150), SKBlendMode.SrcIn),
                ImageFilter = SKImageFilter.CreateBlur(3.5f, 3.5f),
            };
            // The drawing is played back into a layer so the filters act on the finished picture
            // and not on each shape, which would darken overlaps. SrcIn keeps only its alpha,
            // scaled by 150/255: an opaque pixel becomes 150, one at 128 becomes 75.
            c.SaveLayer(paint);
            c.Translate(margin, margin);
            c.DrawPicture(picture);
            c.Restore();
        });
    }

    private static void HealthBack(SKCanvas c) => BarTrack(c, 1, 1, 82, 14, 6, Hex(0x2a1d1a, 220), Hex(0x0e0a09), 2);

    private static void HealthFill(SKCanvas c) => BarFill(c, 0, 0, 78, 10, 4, [Hex(0xb8ff7a), Hex(0x4fd02a), Hex(0x2f8a18)]);

    private static void CarrierBadge(SKCanvas c)
    {
        using var disc = Circle(22, 22, 19);
        Shadow(c, disc, 1.5f, 2, 2, 120);
        Body(c, disc, Hex(0xe8b030), 2.5f);
        // A helmet over a pair of shoulders: "this one carries soldiers".
        using (var shoulders = Oval(22, 30, 11, 6)) Body(c, shoulders, Hex(0x7a3a30), 1.5f);
        Dome(c, 22, 19, 8, Hex(0x7a3a30), 1.5f);
    }
}
