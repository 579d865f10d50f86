using FourFronts.ContentGen;

// Writes the game's pictures, sounds and music into the checkout's content/ folder (or the
// folder given with --out), from any working folder:
//   dotnet run --project tools/FourFronts.ContentGen [-- sprites|icon|sounds|music ...] [--out DIR]
const string Usage = "usage: FourFronts.ContentGen [sprites] [icon] [sounds] [music] [--out DIR]";
string[] known = ["sprites", "icon", "sounds", "music"];
var parts = new List<string>();
string? output = null;
for (var i = 0; i < args.Length; i++)
{
    var arg = args[i];
    if (arg is "--help" or "-h")
    {
        Console.WriteLine(Usage);
        return 0;
    }

    if (arg == "--out")
    {
        if (i + 1 >= args.Length) return Refuse("--out needs a folder");
        output = Path.GetFullPath(args[++i]);
    }
    else if (Array.IndexOf(known, arg) >= 0)
    {
        parts.Add(arg);
    }
    else
    {
        return Refuse(arg.StartsWith('-') ? $"unknown option {arg}" : $"unknown part \"{arg}\"; the parts are sprites, icon, sounds and music");
    }
}

string root;
try
{
    root = RepositoryFolder.Root();
}
catch (DirectoryNotFoundException e)
{
    Console.Error.WriteLine($"content: {e.Message}");
    return 2;
}

// Fonts and level files are read from the checkout; the results go to the output folder.
var source = Path.Combine(root, "content");
var content = output ?? source;
Console.Error.WriteLine($"content: writing into {content}");
foreach (var part in parts.Count == 0 ? known : parts.ToArray())
{
    switch (part)
    {
        case "sprites": SpriteStep.Run(source, content, root); break;
        case "icon": IconStep.Run(content, root); break;
        case "sounds": SoundStep.Run(content); break;
        default: MusicStep.Run(content); break;
    }
}

return 0;

static int Refuse(string message)
{
    Console.Error.WriteLine($"content: {message}");
    Console.Error.WriteLine(Usage);
    return 2;
}
