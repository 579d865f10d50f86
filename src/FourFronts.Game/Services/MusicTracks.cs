using FourFronts.Platform;
using FourFronts.Platform.Audio;

namespace FourFronts.Game.Services;

/// <summary>The game's music: every track in the content's Music folder, in name order.</summary>
public static class MusicTracks
{
    public const string Folder = "Music";

    public static List<AudioClip> Find(Engine engine)
    {
        var tracks = new List<AudioClip>();
        var folder = Path.Combine(engine.Assets.ContentRoot, Folder);
        if (!Directory.Exists(folder)) return tracks;
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var extension = Path.GetExtension(file);
            if (extension is ".ogg" or ".wav") names.Add(Path.GetFileNameWithoutExtension(file));
        }

        foreach (var name in names) tracks.Add(new AudioClip(Folder + "/" + name));
        return tracks;
    }
}
