using FourFronts.Platform.Assets;

namespace FourFronts.Game.Tests.Content;

/// <summary>One sprite atlas of content/Sprites, read through the platform's <see cref="AtlasIndex"/> record.</summary>
internal sealed record ContentAtlas(string Name, string Path, AtlasIndex Index)
{
    public static string Folder => System.IO.Path.Combine(ContentFolder.Root, "Sprites");

    public string Texture => Index.Texture;

    public float PixelsPerUnit => Index.PixelsPerUnit;

    public IReadOnlyList<AtlasIndexSprite> Sprites => Index.Sprites;

    public static IReadOnlyList<ContentAtlas> All() =>
        Directory.GetFiles(Folder, "*.json").Order(StringComparer.Ordinal)
            .Select(p => new ContentAtlas(System.IO.Path.GetFileNameWithoutExtension(p), p, AtlasIndex.Read(p))).ToList();

    /// <summary>Every sprite name of every atlas, with the atlas that holds it.</summary>
    public static Dictionary<string, (ContentAtlas Atlas, AtlasIndexSprite Region)> ByName() =>
        All().SelectMany(a => a.Sprites.Select(s => (a, s))).ToDictionary(p => p.s.Name, p => (p.a, p.s), StringComparer.Ordinal);
}
