using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Storage;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Tests.Towers.Hud;

/// <summary>The interface size: 100 to 150 %, on every level the HUD still covers no spot and no part of it another.</summary>
public sealed class InterfaceSizeTests
{
    public static TheoryData<int> Steps => [100, 110, 120, 130, 140, 150];

    [Theory]
    [MemberData(nameof(Steps))]
    public void At_every_size_no_part_of_the_hud_covers_a_spot_or_another_part_on_any_level(int percent)
    {
        var faults = new List<string>();
        foreach (var world in new[] { "World_1", "World_2", "World_3", "World_4" })
        {
            for (var level = 1; level <= 30; level++)
            {
                using var game = TestGame.Level(world, level, alsoBuild: () => new PlayerSettings(Preferences.Store).InterfaceScale = percent);
                game.Step(12);
                var where = $"{percent} % {world} level {level}";
                faults.AddRange(HudClearance.Faults(where));
                faults.AddRange(Overlaps(where));
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void A_size_is_drawn_where_the_screen_has_room_and_stepped_down_where_the_hud_would_crowd()
    {
        // popups grow with the size; the level's HUD only as far as it stays clear of the spots
        using var game = TestGame.Level("World_1", 3, alsoBuild: () => new PlayerSettings(Preferences.Store).InterfaceScale = 150);
        game.Step(12);
        var hud = SceneObject.Find("HUD")!.GetComponent<Game.Towers.Hud.NextWaveCard>()!.Card.Parent!.GetComponent<InterfaceSize>()!;
        Assert.True(hud.Scale < 1.5f, $"the HUD is drawn at {hud.Scale}");
        var popups = Game.Frontend.TheUIManager.Instance!.SceneObject.GetComponent<InterfaceSize>()!;
        Assert.Equal(1.5f, popups.Scale);
        Assert.Equal(1.5f, Game.Frontend.TheUIManager.Instance!.SceneObject.GetComponent<Canvas>()!.Scale);
    }

    private static IEnumerable<string> Overlaps(string where)
    {
        var size = SceneObject.Find("HUD")!.GetComponent<Game.Towers.Hud.NextWaveCard>()!.Card.Parent!.GetComponent<InterfaceSize>()!;
        var parts = size.Standing.Where(p => p.SceneObject.ActiveInHierarchy).ToList();
        for (var i = 0; i < parts.Count; i++)
        {
            for (var j = i + 1; j < parts.Count; j++)
            {
                if (Game.Towers.Hud.PlayfieldFootprint.Overlap(parts[i].CanvasRect, parts[j].CanvasRect))
                    yield return $"{where}: {parts[i].SceneObject.Name} over {parts[j].SceneObject.Name}";
            }
        }
    }
}
