using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace FourFronts.ContentGen.Packing;

/// <summary>
/// Writes content/Sprites/README.md: every sprite name with one line on what it is for,
/// so whoever builds a screen or a template finds the picture it needs.
/// </summary>
internal static class SpriteGuide
{
    private static readonly (Regex Pattern, string About)[] Lines =
    [
        (new(@"^Tower_(\w+)_Base$"), "fixed base of the {0} tower (does not turn); about 1 unit across"),
        (new(@"^Tower_(\w+)_Body$"), "turning body of the {0} tower for levels 1-3, barrel up at rotation 0; pivot at the turret's centre"),
        (new(@"^Tower_(\w+)_Body_Tier2$"), "the {0} tower's body for levels 4-5: more guns and armour (same size and pivot)"),
        (new(@"^Tower_(\w+)_Body_Tier3$"), "the {0} tower's body for levels 6-7: the heaviest fit and a gold ring (same size and pivot)"),
        (new(@"^Level_Badge_(\d)$"), "rank badge for a tower at level_{0} (its LIST_SPRITE_LEVEL picture); on the tower and in its menu"),
        (new(@"^Fx_Muzzle$"), "muzzle flash at a barrel's tip; pivot near its bottom so it sits on the tip"),
        (new(@"^Fx_Rocket$"), "the rocket tower's rocket, nose up"),
        (new(@"^Fx_Laser_(\d)$"), "laser beam look {0} (the beam alternates 1 and 2); tiles along its length, beam runs vertically"),
        (new(@"^Enemy_(\w+)_Shadow$"), "ground shadow of {0}: same silhouette, soft black; draw under it, offset a little down-right (more for aircraft)"),
        (new(@"^Enemy_HealthBar_Back$"), "health bar background above an enemy"),
        (new(@"^Enemy_HealthBar_Fill$"), "health bar fill; pivot at its left end, scale x by the health fraction"),
        (new(@"^Enemy_CarrierBadge$"), "badge shown on a vehicle that carries soldiers"),
        (new(@"^Enemy_(\w+)$"), "enemy type {0}, nose up at rotation 0"),
        (new(@"^Fx_Explosion_(\d)$"), "explosion frame {0} of 0..7 (pool kind exploision); about 0.1 s a frame"),
        (new(@"^Fx_Blast_(\d)$"), "bombardment blast frame {0} of 0..7 (pool kind eff_explosion_of_support_defense)"),
        (new(@"^Fx_Smoke_(\d)$"), "build/sell smoke frame {0} of 0..5 (pool kind eff_smock_of_build_soldier)"),
        (new(@"^Fx_RangeCircle$"), "tower range circle (white; the game tints it black and fades it); radius 1 unit at scale 1, so scale = range"),
        (new(@"^Fx_Selection$"), "marker on the chosen build spot or tower"),
        (new(@"^Fx_Scorch$"), "scorch mark where a vehicle blew up (white; the game tints it black and fades it)"),
        (new(@"^Fx_LevelUp$"), "flash shown when a tower gains a level (pool kind eff_level_up)"),
        (new(@"^Fx_Trail$"), "glowing head of the road preview (pool kind trail_to_show_road)"),
        (new(@"^Icon_Road_(\w+)$"), "road-preview marker for a coming {0} group (pool kind icon_of_road); points up, the game turns it along the road"),
        (new(@"^Home_Base$"), "the home base the enemies march on"),
        (new(@"^Home_Light$"), "soft light under the home base (the pool's light template)"),
        (new(@"^Fx_Freeze$"), "frost overlay while a freeze lasts; covers the playfield at scale 1 (or stretch as a UI image)"),
        (new(@"^Fx_HeartsAlarm$"), "red flash when the home base loses hearts; covers the playfield at scale 1"),
        (new(@"^Ground_World_(\d)$"), "tileable terrain of world {0}"),
        (new(@"^Road_World_(\d)$"), "road of world {0}: runs vertically, tiles along its length, edges fade out; about 1.1 units wide"),
        (new(@"^BuildSpot_World_(\d)$"), "empty build spot in world {0} (sprGrassMap, sprFreezingMap, sprLavaLand, and world 4's)"),
        (new(@"^Deco_World_(\d)_(\w+)$"), "decoration for world {0}: {1}"),
        (new(@"^Ui_Panel$"), "popup panel, 9-slice"),
        (new(@"^Ui_Panel_Dark$"), "dark see-through panel for the HUD and menus over the map, 9-slice"),
        (new(@"^Ui_Panel_Inner$"), "inset area inside a panel (lists, item rows), 9-slice"),
        (new(@"^Ui_Panel_Header$"), "title ribbon on top of a popup, sliced left and right"),
        (new(@"^Ui_Button_Round_(\w+)$"), "round {0} button for an icon"),
        (new(@"^Ui_Button_Close$"), "a popup's close button"),
        (new(@"^Ui_Button_Back$"), "back button"),
        (new(@"^Ui_Button_(\w+)$"), "{0} button, 9-slice (sprButtonBlue/sprButtonRed of the level-start popup among others)"),
        (new(@"^Ui_Board$"), "HUD counter board (hearts, wave, gems); icon in the round slot at the left"),
        (new(@"^Ui_Board_Gold$"), "gold counter board, normal look (sprSupportNormal)"),
        (new(@"^Ui_Board_Gold_X2$"), "gold counter board while the gold multiplier runs (sprSupportX2)"),
        (new(@"^Ui_Banner_FirstWave$"), "wave banner, first wave (sprStartWave)"),
        (new(@"^Ui_Banner_LastWave$"), "wave banner, last wave (sprLastWave)"),
        (new(@"^Ui_Bar_Back$"), "progress bar background (rewarded video), 9-slice"),
        (new(@"^Ui_Bar_Fill$"), "progress bar fill, 9-slice or horizontal fill"),
        (new(@"^Ui_Cooldown$"), "cool-down shade over a support button (radial fill)"),
        (new(@"^Ui_SupportSlot$"), "round slot behind a support item's icon"),
        (new(@"^Ui_White$"), "plain white square for tinted rectangles (dimming behind popups)"),
        (new(@"^Ui_GiftBox$"), "a daily-gift box (red)"),
        (new(@"^Ui_GiftBox_(\w+)$"), "a daily-gift box ({0}), so the three boxes differ"),
        (new(@"^Ui_Rays$"), "sun rays (white) to tint and spin behind rewards, stars and the logo"),
        (new(@"^Ui_Glow$"), "soft white glow (tint it) behind a highlighted item"),
        (new(@"^Ui_Divider$"), "thin line between rows, sliced left and right"),
        (new(@"^Icon_Support_(\w+)$"), "support item {0}"),
        (new(@"^Icon_Tower_(\w+)$"), "the {0} tower as a picture for its buy button"),
        (new(@"^Icon_Tank$"), "ground-target icon of the tower menu (objIconTank)"),
        (new(@"^Icon_Airplane$"), "air-target icon of the tower menu (objIconAirplane)"),
        (new(@"^Icon_(\w+)$"), "icon: {0}"),
        (new(@"^Star_(Easy|Normal|Hard)$"), "victory star of difficulty {0} (sprStarOf{0})"),
        (new(@"^Star_Empty$"), "a star not won"),
        (new(@"^Stars_(\d)$"), "row of three stars with {0} won (LIST_SPRITE_STAR entry {0})"),
        (new(@"^Level_Button_(\w+)_(\d)$"), "level-map button: won on {0} with {1} star(s), in LIST_SPRITE_LEVEL_{0}; the game writes the level number on it"),
        (new(@"^Level_Button_Next$"), "level-map button of an open level not yet won (sprNextLevel)"),
        (new(@"^Level_Button_Locked$"), "level-map button of a locked level (sprUnlockLevel)"),
        (new(@"^Map_World_(\d)$"), "world {0}'s picture on the world map (imaIconMap); the game greys it while locked"),
        (new(@"^Map_Background$"), "the world map's sea, drawn at half size: stretch to the canvas"),
        (new(@"^Logo$"), "the game's logo (sprLogoPNG): splash and about screens"),
        (new(@"^Tutorial_(\d)$"), "tutorial page {0}, with its words painted in"),
    ];

    public static void Write(string path, IEnumerable<(string Atlas, float PixelsPerUnit, IReadOnlyList<string> Names)> atlases)
    {
        var sb = new StringBuilder();
        sb.Append("# Sprites\n\nMade by `tools/FourFronts.ContentGen` (do not edit by hand; rerun it). ")
            .Append("Load a sprite as `\"Sprites/\" + name`. World art is drawn at 200 pixels per world unit, ")
            .Append("menu art at its size on the 1920×1080 canvas. Art points up at rotation 0.\n");
        foreach (var (atlas, ppu, names) in atlases)
        {
            sb.Append(CultureInfo.InvariantCulture, $"\n## {atlas} ({ppu} pixels per unit)\n\n");
            foreach (var name in names) sb.Append(CultureInfo.InvariantCulture, $"- `{name}`: {About(name)}\n");
        }
        File.WriteAllText(path, sb.ToString(), new UTF8Encoding(false));
    }

    private static string About(string name)
    {
        foreach (var (pattern, about) in Lines)
        {
            var m = pattern.Match(name);
            if (!m.Success) continue;
            var groups = m.Groups.Values.Skip(1).Select(g => (object)Humanise(g.Value)).ToArray();
            return string.Format(CultureInfo.InvariantCulture, about, groups);
        }
        throw new InvalidOperationException($"No description for sprite {name}; add one to the sprite guide.");
    }

    private static string Humanise(string value) => value.Replace('_', ' ');
}
