using FourFronts.ContentGen.Art;
using FourFronts.ContentGen.Packing;
using SkiaSharp;

namespace FourFronts.ContentGen;

/// <summary>
/// Writes the game's icon into content/Icon: the emblem as PNGs from 16 to 1024 pixels (the
/// window and the Linux icon theme take up to 512), FourFronts.ico (the Windows program, up
/// to 256) and FourFronts.icns (the macOS application bundle, every size with its Retina
/// entries up to 1024), and a contact sheet of every size.
/// </summary>
internal static class IconStep
{
    public const string Name = "FourFronts";

    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    public static void Run(string content, string root)
    {
        var folder = Path.Combine(content, "Icon");
        Directory.CreateDirectory(folder);
        var pngs = new List<(int Size, byte[] Png)>();
        var sheetWidth = 0;
        foreach (var size in Sizes) sheetWidth += size + 16;
        var largest = Sizes[^1];
        using var sheet = new SKBitmap(new SKImageInfo(sheetWidth + 16, largest + 32, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var sheetCanvas = new SKCanvas(sheet);
        sheetCanvas.Clear(new SKColor(0x3a, 0x40, 0x48));
        var x = 16f;
        foreach (var size in Sizes)
        {
            using var bitmap = Emblem.Draw(size);
            var path = Path.Combine(folder, $"{Name}-{size}.png");
            AtlasPacker.WritePng(bitmap, path);
            pngs.Add((size, File.ReadAllBytes(path)));
            using var image = SKImage.FromBitmap(bitmap);
            sheetCanvas.DrawImage(image, x, 16 + largest - size, new SKSamplingOptions(SKFilterMode.Nearest));
            x += size + 16;
        }

        File.WriteAllBytes(Path.Combine(folder, Name + ".ico"), IconFiles.Ico(pngs.FindAll(p => p.Size <= 256)));
        File.WriteAllBytes(Path.Combine(folder, Name + ".icns"), IconFiles.Icns(pngs));
        var sheets = Path.Combine(root, "contact-sheets");
        Directory.CreateDirectory(sheets);
        AtlasPacker.WritePng(sheet, Path.Combine(sheets, "contact-sheet-icon.png"));
        Console.WriteLine($"Icon: {Sizes.Length} sizes, .ico and .icns");
    }
}
