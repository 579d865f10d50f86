using System.Text.RegularExpressions;
using FourFronts.Game.Level.Asset;
using FourFronts.LevelDesign;

// Designs the 120 levels of the game and writes them as level files into the checkout's
// content/Data/Levels (or --out DIR), from any working folder.
//   dotnet run --project tools/FourFronts.LevelDesign -- [--seed N] [--out DIR] [--world 1..4|all] [--level 1..30|all] [--preview DIR]
// --preview also draws each level as a PNG into DIR, for a quick look at the layout.
// The same seed writes the same files, byte for byte.
const string Usage = "usage: FourFronts.LevelDesign [--seed N] [--out DIR] [--world 1..4|all] [--level 1..30|all] [--preview DIR]";
var seed = 2024;
string? output = null;
int onlyWorld = 0, onlyLevel = 0;
string? preview = null;
for (var i = 0; i < args.Length; i++)
{
    var name = args[i];
    if (name is "--help" or "-h")
    {
        Console.WriteLine(Usage);
        return 0;
    }

    if (!name.StartsWith("--", StringComparison.Ordinal)) return Refuse($"unexpected \"{name}\"");
    if (i + 1 >= args.Length) return Refuse($"{name} needs a value");
    var value = args[++i];
    switch (name)
    {
        case "--seed":
            if (!int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out seed))
                return Refuse($"--seed needs a whole number, not \"{value}\"");
            break;
        case "--out": output = value; break;
        case "--world":
            if (!Choice(value, 4, out onlyWorld)) return Refuse($"--world is 1 to 4 or all, not \"{value}\"");
            break;
        case "--level":
            if (!Choice(value, 30, out onlyLevel)) return Refuse($"--level is 1 to 30 or all, not \"{value}\"");
            break;
        case "--preview": preview = value; break;
        default: return Refuse($"unknown option {name}");
    }
}

if (output is null)
{
    var root = RepositoryFolder.TryRoot();
    if (root is null) return Refuse($"no checkout ({RepositoryFolder.SolutionFile}) above this program or this folder; pass --out DIR");
    output = Path.Combine(root, "content", "Data", "Levels");
}

output = Path.GetFullPath(output);
Console.Error.WriteLine($"levels: writing into {output}");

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

static int Refuse(string message)
{
    Console.Error.WriteLine($"levels: {message}");
    Console.Error.WriteLine(Usage);
    return 2;
}

// "all" is 0 (every one); otherwise a whole number from 1 to max
static bool Choice(string value, int max, out int chosen)
{
    chosen = 0;
    if (value == "all") return true;
    return int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out chosen)
        && chosen >= 1 && chosen <= max;
}

// one point per line reads far better than one number per line
static string Compact(string json) =>
    Regex.Replace(json, @"\[\s*(-?[0-9.eE+-]+),\s*(-?[0-9.eE+-]+)\s*\]", "[$1, $2]");
