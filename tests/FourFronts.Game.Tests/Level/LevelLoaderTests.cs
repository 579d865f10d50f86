/*
 * Checks LevelLoader from both sides: a shipped level turned into scene objects, and files that
 * yield no level. The first test reads the same file as plain data and compares it with the
 * running scene, from road strips to build spots. The second writes broken text into a private
 * content folder, loads it through a second engine and expects null and a log line.
 */
using FourFronts.Game.Level;
using FourFronts.Game.Level.Asset;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;

namespace FourFronts.Game.Tests.Level;

/// <summary>A level file becomes the level's objects, and a file that cannot be read says so.</summary>
public sealed class LevelLoaderTests
{
    [Fact]
    public void The_ground_roads_spots_home_and_decorations_come_from_the_file()
    {
        using var game = TestGame.Level("World_3", 14, drawWaves: false);
        game.Step(2); // the roads and spots join their lists on their first frame
        var asset = LevelLoader.ReadAsset(game.Engine, "Data/Levels/World_3/Level_14")!;
        var root = TestGame.TheLevel.SceneObject;

        var strips = new List<LineRenderer>();
        root.GetComponentsInChildren(strips);
        // A ground road of n waypoints has n - 1 stretches, and each is drawn with two line
        // renderers. Four waypoints give 3 stretches and 6 strips; air roads draw none.
        var stretches = asset.roads.Where(r => !r.IsAirRoad).Sum(r => r.waypoints.Count - 1);
        Assert.Equal(2 * stretches, strips.Count);
        // Only the strips of full road width carry the road texture, so the others are filtered
        // out first.
        Assert.All(strips.Where(s => s.Width == LevelField.RoadWidth), s => Assert.Equal(asset.roadTexture, s.Material.Texture!.Name));

        var home = root.GetComponentInChildren<TheHomeOfLevel>()!;
        var area = home.GetComponent<BoxCollider2D>()!;
        Assert.True(area.IsTrigger);
        Assert.Equal(asset.homeBase.triggerSize.X, area.Size.X);
        Assert.Equal(asset.homeBase.position.X, home.Transform.Position.X, 3);

        var sprites = new List<SpriteRenderer>();
        root.GetComponentsInChildren(sprites);
        // The sorting order is what tells decorations and terrain apart from the other sprites
        // below the root.
        Assert.Equal(asset.decorations.Count, sprites.Count(s => s.SortingOrder == Game.Content.LevelPrefabBuilder.DecorationOrder));
        Assert.All(sprites.Where(s => s.SortingOrder == Game.Content.LevelPrefabBuilder.TerrainOrder),
            s => Assert.Equal(asset.terrain, s.Sprite!.Name));
        Assert.Equal(asset.buildSpots.Count, TestGame.Gameplay.LIST_PlAYER_POS_IN_GAMEPLAY.Count);
        Assert.Equal(asset.roads.Count, TestGame.TheLevel.LIST_ROAD_IN_LELVE.Count);
        Assert.Equal(asset.iTotalWave, TestGame.TheLevel.iTotalWave);
    }

    /// <summary>
    /// The first text breaks off in the middle of an object. The second is valid JSON, but one
    /// waypoint has three numbers where a point takes two.
    /// </summary>
    [Theory]
    [InlineData("{ \"iTotalWave\": ")]
    [InlineData("{ \"roads\": [ { \"name\": \"Road_1\", \"waypoints\": [[1, 2, 3]] } ] }")]
    public void A_level_file_that_cannot_be_read_gives_no_level_and_a_line_in_the_log(string text)
    {
        using var game = TestGame.Custom(TestGame.StraightLevel(), drawWaves: false);
        var folder = Path.Combine(game.DataFolder, "content", "Data", "Levels", "World_9");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Level_1.json"), text);
        // Changing only the content root keeps the log shared, so the loader's message arrives in
        // game.Log.
        var engine = new Platform.Engine(game.Engine.Services with { ContentRoot = Path.Combine(game.DataFolder, "content") });
        try
        {
            Assert.Null(LevelLoader.Load(engine, "Data/Levels/World_9/Level_1"));
            // Level_2 is not written at all: a missing file gives null just as an unreadable one
            // does.
            Assert.Null(LevelLoader.Load(engine, "Data/Levels/World_9/Level_2"));
            Assert.Contains(game.Log, l => l.Contains("World_9/Level_1.json cannot be read", StringComparison.Ordinal));
        }
        finally
        {
            engine.Dispose();
        }
    }
}
