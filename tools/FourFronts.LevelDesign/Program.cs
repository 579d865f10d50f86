using System.Text.RegularExpressions;
using FourFronts.Game.Level.Asset;
using FourFronts.LevelDesign;

// Designs the 120 levels of the game and writes them as level files.
//   dotnet run --project tools/FourFronts.LevelDesign -- [--seed N] [--out DIR] [--world W] [--level N] [--preview DIR]
// --preview also draws each level as a PNG into DIR, for a quick look at the layout.
// The same seed writes the same files, byte for byte.
var seed = 2024;
var output = Path.Combine("content", "Data", "Levels");
int onlyWorld = 0, onlyLevel = 0;
string? preview = null;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--seed": seed = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--out": output = args[i + 1]; break;
        case "--world": onlyWorld = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--preview": preview = args[i + 1]; break;
        case "--level": onlyLevel = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}

for (var world = 1; world <= 4; world++)
{
    if (onlyWorld != 0 && world != onlyWorld) continue;
    var folder = Path.Combine(output, $"World_{world}");
    Directory.CreateDirectory(folder);
    for (var level = 1; level <= 30; level++)
    {
        if (onlyLevel != 0 && level != onlyLevel) continue;
        var (asset, attempts) = LevelDesigner.Design(seed, world, level);
        File.WriteAllText(Path.Combine(folder, $"Level_{level}.json"), Compact(asset.ToJson()) + "\n");
        if (preview != null)
        {
            Directory.CreateDirectory(preview);
            PreviewImage.Write(asset, world, Path.Combine(preview, $"World_{world}_Level_{level}.png"));
        }

        var types = new List<string>();
        for (var f = 0; f < LevelEnemyFlags.All.Length; f++)
            if (asset.GetFlag(f)) types.Add(LevelEnemyFlags.All[f].EnemyTypeName);
        Console.WriteLine(
            $"World_{world}/Level_{level,-2}  waves {asset.iTotalWave,2}  hearts {asset.m_iCurrentHeart,2}  roads {asset.roads.Count}  " +
            $"spots {asset.buildSpots.Count,2}  attempts {attempts,4}  {string.Join(' ', types)}");
    }
}

return 0;

// one point per line reads far better than one number per line
static string Compact(string json) =>
    Regex.Replace(json, @"\[\s*(-?[0-9.eE+-]+),\s*(-?[0-9.eE+-]+)\s*\]", "[$1, $2]");
