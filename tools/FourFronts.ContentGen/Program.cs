using FourFronts.ContentGen;

// Writes the game's pictures, sounds and music into content/. Run from anywhere in the
// repository: dotnet run --project tools/FourFronts.ContentGen [-- sprites|sounds|music ...]
var root = RepoRoot.Find();
var content = Path.Combine(root, "content");
var parts = args.Length == 0 ? ["sprites", "icon", "sounds", "music"] : args;
foreach (var part in parts)
{
    switch (part)
    {
        case "sprites": SpriteStep.Run(content, root); break;
        case "icon": IconStep.Run(content, root); break;
        case "sounds": SoundStep.Run(content); break;
        case "music": MusicStep.Run(content); break;
        default:
            Console.Error.WriteLine($"Unknown part '{part}'. Use sprites, icon, sounds or music.");
            return 2;
    }
}
return 0;
