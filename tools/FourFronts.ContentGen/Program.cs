using FourFronts.ContentGen;

// Writes the game's pictures, sounds and music into content/. Run from anywhere in the
// repository: dotnet run --project tools/FourFronts.ContentGen [-- [--out DIR] sprites|sounds|music ...]
// --out writes Sprites/, Sounds/ and Music/ into DIR instead (CI compares them with the
// committed files); the fonts and level files are still read from the repository.
var root = RepoRoot.Find();
var content = Path.Combine(root, "content");
var output = content;
var parts = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--out")
    {
        if (i + 1 == args.Length)
        {
            Console.Error.WriteLine("--out needs a folder.");
            return 2;
        }
        output = Path.GetFullPath(args[++i]);
    }
    else
    {
        parts.Add(args[i]);
    }
}
if (parts.Count == 0) parts.AddRange(["sprites", "sounds", "music"]);
foreach (var part in parts)
{
    switch (part)
    {
        case "sprites": SpriteStep.Run(content, output, root); break;
        case "sounds": SoundStep.Run(output); break;
        case "music": MusicStep.Run(output); break;
        default:
            Console.Error.WriteLine($"Unknown part '{part}'. Use sprites, sounds or music, and --out DIR to write elsewhere.");
            return 2;
    }
}
return 0;
