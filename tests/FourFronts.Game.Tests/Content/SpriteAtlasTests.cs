/*
 * Checks the atlases in the content folder at three levels. The regions are compared with the real
 * picture size from PngHeader, the index files are sent through AtlasIndex and back, and the
 * sprites are loaded by name through AssetStore. The last tests turn pixels into world units with
 * the atlas's own scale, so changing either the art or its PixelsPerUnit can break them.
 */
using FourFronts.Platform.Assets;
using FourFronts.Platform.Drawing;

namespace FourFronts.Game.Tests.Content;

/// <summary>The sprite atlases are well formed and their art has the size the game is laid out for.</summary>
public sealed class SpriteAtlasTests
{
    [Fact]
    public void Every_atlas_region_lies_inside_its_picture_and_its_slices_and_pivot_fit()
    {
        // Problems are collected rather than asserted one at a time, so a single run names every
        // bad sprite.
        var problems = new List<string>();
        foreach (var atlas in ContentAtlas.All())
        {
            var png = PngHeader.Read(Path.Combine(ContentAtlas.Folder, atlas.Texture));
            if (png.Width > 2048 || png.Height > 2048) problems.Add($"{atlas.Name} is {png.Width}x{png.Height}, above 2048");
            if (png.ColourType != 6 || png.BitDepth != 8) problems.Add($"{atlas.Name} is not 8-bit RGBA");
            foreach (var s in atlas.Sprites)
            {
                // A region may touch the right or bottom edge, so X + W equal to the width is
                // fine.
                if (s.X < 0 || s.Y < 0 || s.W <= 0 || s.H <= 0 || s.X + s.W > png.Width || s.Y + s.H > png.Height)
                    problems.Add($"{s.Name} ({s.X},{s.Y} {s.W}x{s.H}) leaves {atlas.Texture} ({png.Width}x{png.Height})");
                // Entries 0 and 2 share the width, 1 and 3 the height; their sum may equal the
                // size, which leaves no middle. A null or wrong length is caught first, so the
                // indexing after it is never reached with too few entries.
                if (s.Border is not { Length: 4 } border || border.Any(b => b < 0) || border[0] + border[2] > s.W || border[1] + border[3] > s.H)
                    problems.Add($"{s.Name} has slices [{string.Join(", ", s.Border ?? [])}] that do not fit {s.W}x{s.H}");
                if (s.PivotX is < 0 or > 1 || s.PivotY is < 0 or > 1) problems.Add($"{s.Name} has its pivot outside the picture");
            }
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Every_atlas_index_is_written_back_byte_for_byte_by_the_shared_record()
    {
        // Comparing the whole text also catches a property that the record drops or reorders, or a
        // number it formats differently.
        foreach (var atlas in ContentAtlas.All())
            Assert.Equal(File.ReadAllText(atlas.Path), atlas.Index.ToJson());
    }

    [Fact]
    public void A_sprite_name_that_needs_escaping_survives_the_round_trip()
    {
        // The quotes and the backslash must be escaped in JSON. The four region numbers differ
        // from each other, so swapped fields would show.
        var index = new AtlasIndex("A.png", 100f, [new AtlasIndexSprite("Say \"hi\"\\ <now>", 1, 2, 3, 4, 0.25f, 0.75f, [1, 2, 3, 4])]);
        var again = AtlasIndex.Parse(index.ToJson());
        Assert.Equal(index.Sprites[0].Name, again.Sprites[0].Name);
        Assert.Equal((1, 2, 3, 4, 0.25f, 0.75f), (again.Sprites[0].X, again.Sprites[0].Y, again.Sprites[0].W, again.Sprites[0].H, again.Sprites[0].PivotX, again.Sprites[0].PivotY));
        Assert.Equal([1, 2, 3, 4], again.Sprites[0].Border!);
    }

    [Fact]
    public void Every_sprite_name_is_unique_and_loads_through_the_games_asset_store()
    {
        var names = ContentAtlas.All().SelectMany(a => a.Sprites.Select(s => s.Name)).ToList();
        // Sprites are loaded by name without naming their atlas, so names must be unique across
        // all atlases, not just within one. The comparison is ordinal, so names that differ in
        // case count as different.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        var store = new AssetStore(ContentFolder.Root);
        var missing = names.Where(n => store.TryLoad<Sprite>("Sprites/" + n) is null).ToList();
        Assert.Empty(missing);
    }

    /// <summary>World sizes the playfield is laid out for (one unit is 135 pixels of the 1080-line picture).</summary>
    [Theory]
    [InlineData("Tower_SoldierSpiner_Base", 0.9, 1.1)]
    [InlineData("Tower_AirplaneCannoner_Base", 0.9, 1.1)]
    [InlineData("BuildSpot_World_1", 0.9, 1.1)]
    [InlineData("BuildSpot_World_4", 0.9, 1.1)]
    [InlineData("Enemy_Tank_1", 0.7, 0.9)]
    [InlineData("Enemy_Tank_6", 0.75, 0.95)]
    [InlineData("Enemy_Soldier", 0.3, 0.45)]
    [InlineData("Enemy_AirPlane_1", 0.9, 1.1)]
    [InlineData("Enemy_Car_1", 0.5, 0.8)]
    public void World_art_has_the_size_the_playfield_expects(string name, double minUnits, double maxUnits)
    {
        var (atlas, region) = ContentAtlas.ByName()[name];
        // The longer side counts: at 135 pixels per unit, a region of 108 × 90 would be 108 / 135
        // = 0.8 units.
        var units = Math.Max(region.W, region.H) / atlas.PixelsPerUnit;
        Assert.InRange(units, minUnits, maxUnits);
    }

    [Fact]
    public void The_range_circle_has_a_radius_of_one_unit_so_its_scale_is_the_range()
    {
        var (atlas, region) = ContentAtlas.ByName()["Fx_RangeCircle"];
        // The width is the diameter, hence 2 units for a radius of 1. The last argument is the
        // number of decimals compared.
        Assert.Equal(2f, region.W / atlas.PixelsPerUnit, 2);
    }
}
