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
        foreach (var name in engine.Assets.NamesIn(Folder, ".ogg", ".wav")) tracks.Add(new AudioClip(Folder + "/" + name));
        return tracks;
    }
}
