using FourFronts.ContentGen.Art;
using FourFronts.ContentGen.Packing;

namespace FourFronts.ContentGen;

/// <summary>Draws and packs every atlas, checks that names are unique, and writes the contact sheets.</summary>
internal static class SpriteStep
{
    /// <param name="content">The repository's content folder: fonts and level files are read from it.</param>
    /// <param name="output">Where Sprites/ is written (the content folder itself, or a scratch folder).</param>
    /// <param name="root">The repository; the contact sheets go to its contact-sheets/ folder.</param>
    public static void Run(string content, string output, string root)
    {
        Fonts.Load(content);
        var folder = Path.Combine(output, "Sprites");
        Directory.CreateDirectory(folder);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var sheets = Path.Combine(root, "contact-sheets");
        Directory.CreateDirectory(sheets);
        var guide = new List<(string, float, IReadOnlyList<string>)>();
        var drawn = new Dictionary<string, (SkiaSharp.SKBitmap, float)>(StringComparer.Ordinal);
        var borders = new Dictionary<string, int[]>(StringComparer.Ordinal);
        foreach (var atlas in Catalog.Atlases())
        {
            guide.Add((atlas.Name, atlas.PixelsPerUnit, atlas.Sprites.Select(s => s.Name).ToList()));
            foreach (var s in atlas.Sprites)
                if (!seen.Add(s.Name)) throw new InvalidOperationException($"Sprite name used twice: {s.Name}");
            var packed = AtlasPacker.Build(atlas, folder);
            foreach (var p in packed)
            {
                drawn[p.Def.Name] = (p.Bitmap, atlas.PixelsPerUnit);
                borders[p.Def.Name] = p.Def.Border;
            }
            ContactSheet.Write(atlas.Name, packed, Path.Combine(sheets, $"contact-sheet-{atlas.Name}.png"));
            Console.WriteLine($"{atlas.Name}: {packed.Count} sprites");
        }
        SpriteGuide.Write(Path.Combine(folder, "README.md"), guide);
        new MenuPreview(drawn, borders).Write(Path.Combine(sheets, "contact-sheet-preview-menu.png"));
        var preview = new ScenePreview(drawn);
        for (var world = 1; world <= 4; world++)
        {
            var level = Path.Combine(content, "Data", "Levels", $"World_{world}", "Level_12.json");
            if (!File.Exists(level)) continue;
            preview.Write(level, world, Path.Combine(sheets, $"contact-sheet-preview-world-{world}.png"));
            if (world == 1) preview.Write(level, world, Path.Combine(sheets, "contact-sheet-preview-freeze.png"), "Fx_Freeze");
        }
    }
}
