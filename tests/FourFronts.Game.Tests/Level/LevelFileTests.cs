/*
 * Checks the shipped level files, first one by one and then as a set. The theory parses a file,
 * runs LevelAssetChecks over it, and loads it again through LevelLoader to compare the built
 * objects with the parsed asset. The facts look across files: how many there are, how waves and
 * roads grow from world to world, and where each enemy type first appears. Read supplies the
 * parsed assets for both.
 */
using FourFronts.Game.Level;
using FourFronts.Game.Level.Asset;

namespace FourFronts.Game.Tests.Level;

/// <summary>Every shipped level file keeps the rules that make it playable.</summary>
public sealed class LevelFileTests
{
    public static TheoryData<int, int> AllLevels()
    {
        // One row for each level, 4 worlds of 30, so 120 cases that fail separately and name their
        // world and level.
        var data = new TheoryData<int, int>();
        for (var world = 1; world <= 4; world++)
            for (var level = 1; level <= 30; level++) data.Add(world, level);
        return data;
    }

    private static LevelAsset Read(int world, int level) =>
        LevelAsset.Parse(File.ReadAllText(Path.Combine(ContentFolder.Root, "Data", "Levels", $"World_{world}", $"Level_{level}.json")));

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Every_level_file_loads_and_keeps_every_rule(int world, int level)
    {
        var asset = Read(world, level);
        Assert.Empty(LevelAssetChecks.Problems(asset));

        // through the game's own loader, into the level's objects (built, never woken)
        using var engine = new Platform.Engine(HeadlessServices.Create(ContentFolder.Root, Path.GetTempPath()));
        // The loader takes a path relative to the content root and without the .json ending,
        // unlike Read, which builds the full file name.
        var prefab = LevelLoader.Load(engine, $"Data/Levels/World_{world}/Level_{level}");
        Assert.NotNull(prefab);
        var template = prefab.Template;
        var controller = template.GetComponent<ThePrefabLevel>()!;
        Assert.Equal(asset.iTotalWave, controller.iTotalWave);
        Assert.Equal(asset.m_iCurrentHeart, controller.m_iCurrentHeart);
        var roads = new List<isRoad>();
        // GetComponentsInChildren fills the list it is given, so roads and spots each get a list
        // of their own.
        template.GetComponentsInChildren(roads);
        Assert.Equal(asset.roads.Count, roads.Count);
        var spots = new List<ThePlayerPos>();
        template.GetComponentsInChildren(spots);
        Assert.Equal(asset.buildSpots.Count, spots.Count);
        Assert.NotNull(template.GetComponentInChildren<TheHomeOfLevel>());
    }

    [Fact]
    public void There_are_exactly_thirty_levels_in_each_of_the_four_worlds()
    {
        var root = Path.Combine(ContentFolder.Root, "Data", "Levels");
        // The order in which directories are listed is not guaranteed, hence the sort. Comparing
        // the whole list also fails on a fifth folder.
        Assert.Equal(["World_1", "World_2", "World_3", "World_4"], Directory.GetDirectories(root).Select(Path.GetFileName).Order());
        for (var world = 1; world <= 4; world++)
            Assert.Equal(30, Directory.GetFiles(Path.Combine(root, $"World_{world}"), "Level_*.json").Length);
    }

    [Fact]
    public void The_levels_grow_harder_from_the_first_world_to_the_last()
    {
        var waves = new double[4];
        var roads = new double[4];
        for (var world = 1; world <= 4; world++)
        {
            for (var level = 1; level <= 30; level++)
            {
                var asset = Read(world, level);
                // Each level adds a thirtieth of its value, so after the inner loop the entry is
                // the world's average: thirty levels of 15 waves add 0.5 each and give 15. World 1
                // is at index 0.
                waves[world - 1] += asset.iTotalWave / 30.0;
                roads[world - 1] += LevelAssetChecks.GroundRoadCount(asset) / 30.0;
            }
        }

        for (var w = 1; w < 4; w++)
        {
            // the later worlds are longer than the first; among them the waves are scaled for Hard's
            // star band (most at a world's start), and World 4 presses with heavier mixes on more roads
            Assert.True(waves[w] > waves[0], $"world {w + 1} averages {waves[w]:0.0} waves, world 1 {waves[0]:0.0}");
            // Roads are compared with the world just before, and an equal average passes, whereas
            // waves are compared only with World 1.
            Assert.True(roads[w] >= roads[w - 1], $"world {w + 1} averages {roads[w]:0.0} roads, world {w} {roads[w - 1]:0.0}");
        }

        Assert.InRange(Read(1, 1).iTotalWave, 1, 5);
        Assert.InRange(Read(4, 30).iTotalWave, 25, 30);
    }

    [Fact]
    public void Each_enemy_type_first_appears_on_a_level_of_its_own()
    {
        var seen = new HashSet<string>();
        for (var world = 1; world <= 4; world++)
        {
            for (var level = 1; level <= 30; level++)
            {
                var asset = Read(world, level);
                var newcomers = new List<string>();
                // The flag is tested first, so a type that is absent from this level is not marked
                // as seen. Add returns true only the first time, which makes the loop order, world
                // by world and level by level, the order of appearance.
                for (var f = 0; f < LevelEnemyFlags.All.Length; f++)
                    if (asset.GetFlag(f) && seen.Add(LevelEnemyFlags.All[f].EnemyTypeName)) newcomers.Add(LevelEnemyFlags.All[f].EnemyTypeName);
                Assert.True(newcomers.Count <= 1, $"World_{world}/Level_{level} introduces {string.Join(", ", newcomers)} at once");
            }
        }

        // The counts agree only if each flag is set in some level and no two flags share an enemy
        // type name.
        Assert.Equal(LevelEnemyFlags.All.Length, seen.Count);
    }
}
