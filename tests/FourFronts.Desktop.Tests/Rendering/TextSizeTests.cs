/*
 * Checks the em of each text that TextReadings.Of finds, over the screen list of
 * TextContrastTests. The frames are drawn at canvas size, not at the handheld's, so EmPixels is in
 * canvas pixels and is multiplied by Handheld before it is compared with LeastEm. A second test
 * plants a label that is too small, to show that the check catches it.
 */
using System.Numerics;
using FourFronts.Desktop.Hosting;
using FourFronts.Desktop.Tests.Hosting;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Desktop.Tests.Rendering;

/// <summary>On a 1280 × 800 handheld screen at 100 %, no text of any screen is drawn with an em under 9 pixels.</summary>
public sealed class TextSizeTests
{
    /// <summary>
    /// Handheld scales by two thirds, so 9 screen pixels need an em of 13.5 canvas pixels; exactly
    /// 9 passes.
    /// </summary>
    public const float LeastEm = 9f;

    /// <summary>Screen pixels per canvas pixel on a 1280 × 800 screen: the 16:9 frame fits its width.</summary>
    private static float Handheld => Letterbox.Fit(1280, 800).Width / DrawList.CanvasWidth;

    [OffscreenGlFact]
    public void No_text_of_any_screen_is_under_nine_pixels_to_the_em_on_a_1280_by_800_screen()
    {
        var small = new List<string>();
        var read = 0;
        foreach (var screen in TextContrastTests.Screens)
        {
            foreach (var reading in TextReadings.Of(screen))
            {
                read++;
                if (reading.EmPixels * Handheld < LeastEm) small.Add($"{string.Join(' ', screen)}: {reading} at {reading.EmPixels * Handheld:F1} px to the em");
            }
        }

        // Guards against a sweep that finds few or no texts and so has nothing to report as small.
        Assert.True(read > 200, $"only {read} texts were read");
        Assert.True(small.Count == 0, string.Join('\n', small));
    }

    [OffscreenGlFact]
    public void The_check_sees_a_text_made_too_small_on_purpose()
    {
        string[] map = ["--scene", "WorldSelection", "--frames", "200", "--taps", "1596,204@60", "--now", "2026-12-25"];
        var readings = TextReadings.Of(map, _ =>
        {
            // 12 canvas pixels: 8 on the handheld's screen
            var card = SceneObject.Find("World_1")!;
            UiBuild.Label(card, "Tiny", "TOO SMALL TO READ", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 40f), 12f,
                TextAlign.Center, FontFace.Body, Colour.Black).OutlineWidth = 0f;
        });
        var tiny = Assert.Single(readings, r => r.Text == "TOO SMALL TO READ");
        Assert.True(tiny.EmPixels * Handheld < LeastEm, tiny.ToString());
        // A normal text must still pass, so a scale that came out far too low fails here.
        Assert.Contains(readings, r => r.EmPixels * Handheld >= LeastEm);
    }
}
