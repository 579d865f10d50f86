/*
 * Renders the game's screens offscreen through TextReadings.Of, which stages a screen from
 * screenshot arguments and returns one reading for each text whose fill shows in the picture. The
 * first test sweeps the Screens list, which TextSizeTests walks too, and holds each ratio to
 * Least. The other two pass a callback that changes the scene just before the measured frame: one
 * turns on the freeze effect over a level, the other plants an unreadable label to show that the
 * measurement notices it.
 */
using FourFronts.Desktop.Tests.Hosting;
using FourFronts.Game.Towers.Skills;
using System.Numerics;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Desktop.Tests.Rendering;

/// <summary>Every text of every screen reads at least 4.5:1 against what lies behind it, measured on the rendered picture.</summary>
public sealed class TextContrastTests
{
    /// <summary>
    /// White text (luminance 1) just passes on a background of luminance 0.183, since (1 + 0.05) /
    /// (0.183 + 0.05) is about 4.51.
    /// </summary>
    public const double Least = 4.5;

    /// <summary>Each screen and popup, as the screenshot verb is asked for it (after "screenshot FILE").</summary>
    public static readonly string[][] Screens =
    [
        ["--scene", "Slash", "--frames", "120"],
        ["--scene", "Menu", "--frames", "120"],
        ["--scene", "WorldSelection", "--frames", "200", "--taps", "1596,204@60", "--now", "2026-12-25"],
        ["--scene", "LevelSelection", "--frames", "120"],
        ["--scene", "LevelSelection", "--frames", "300", "--taps", "283,283@30"],
        ["--scene", "WorldSelection", "--frames", "300", "--taps", "1596,204@60;90,80@120", "--now", "2026-12-25"],
        ["--scene", "Gameplay", "--world", "1", "--level", "3", "--frames", "60", "--taps", "1100,510@20", "--pointer", "825,757"],
        ["--scene", "Gameplay", "--world", "1", "--level", "3", "--frames", "150", "--taps", "1100,510@20;828,765@40;1100,510@80"],
        ["--scene", "Gameplay", "--world", "2", "--level", "7", "--frames", "120", "--taps", "1826,989@20"],
        ["--scene", "Gameplay", "--world", "1", "--level", "3", "--frames", "900", "--bot", "greedy"],
        ["--scene", "WorldSelection", "--frames", "400", "--taps", "1596,204@60;1830,75@120;960,225@200", "--now", "2026-12-25"],
        ["--scene", "WorldSelection", "--frames", "400", "--taps", "1596,204@60;1830,75@120;1290,225@200", "--now", "2026-12-25"],
        .. new[] { "shop_items", "call_shop", "setting", "pause", "gameover", "win", "tutorial", "rewarded_video", "daily_gift", "success", "about_us", "rate_us", "keys" }
            .Select(popup => new[] { "--popup", popup }),
        ["--popup", "note", "--note", "not_enought_gem"],
    ];

    [OffscreenGlFact]
    public void Every_text_of_every_screen_reads_at_least_four_and_a_half_to_one_against_what_is_behind_it()
    {
        // Faults are gathered over all screens before asserting, so one failing run lists each bad
        // text with its screen's arguments.
        var faults = new List<string>();
        var read = 0;
        foreach (var screen in Screens)
        {
            var readings = TextReadings.Of(screen);
            read += readings.Count;
            faults.AddRange(readings.Where(r => r.Ratio < Least).Select(r => string.Join(' ', screen) + ": " + r));
        }

        // A text without visible fill pixels yields no reading, so a broken render could leave
        // nothing to fault; this count keeps such a sweep from passing.
        Assert.True(read > 200, $"only {read} texts were read");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [OffscreenGlFact]
    public void The_hud_reads_under_the_freezes_frost()
    {
        string[] level = ["--scene", "Gameplay", "--world", "2", "--level", "7", "--frames", "120"];
        var readings = TextReadings.Of(level, Frost);
        // Assert.All passes on an empty list, so finding WAVE first proves that the HUD was read.
        Assert.Contains(readings, r => r.Text == "WAVE");
        Assert.All(readings, r => Assert.True(r.Ratio >= Least, r.ToString()));
    }

    [OffscreenGlFact]
    public void The_check_sees_a_text_made_wrong_on_purpose()
    {
        string[] map = ["--scene", "WorldSelection", "--frames", "200", "--taps", "1596,204@60", "--now", "2026-12-25"];
        var readings = TextReadings.Of(map, _ =>
        {
            // cream on the first world's cream card, with no outline
            var card = SceneObject.Find("World_1")!;
            UiBuild.Label(card, "Wrong", "HARD TO READ", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 60f), 40f,
                TextAlign.Center, FontFace.Body, Colour.FromBytes(255, 244, 214)).OutlineWidth = 0f;
        });
        // Single also fails if the planted label was not drawn or was read twice.
        var wrong = Assert.Single(readings, r => r.Text == "HARD TO READ");
        Assert.True(wrong.Ratio < 1.5, wrong.ToString());
        // At least one other text must pass, or a measurement that rates everything low would look
        // like a working check.
        Assert.Contains(readings, r => r.Ratio >= Least);
    }

    /// <summary>
    /// Relies on the staged level having set up the skill manager; a null throws here rather than
    /// letting an unfrosted HUD pass.
    /// </summary>
    private static void Frost(Engine _) => TheSkillManager.Instance!.objEffectOfFreeze!.SetActive(true);
}
