namespace FourFronts.ContentGen.Packing;

/// <summary>An atlas to build: its file name, its scale and the pictures it holds.</summary>
internal sealed class AtlasDef(string name, float pixelsPerUnit)
{
    public string Name { get; } = name;
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public List<SpriteDef> Sprites { get; } = [];

    public void Add(SpriteDef sprite) => Sprites.Add(sprite);

    public void AddRange(IEnumerable<SpriteDef> sprites) => Sprites.AddRange(sprites);
}
