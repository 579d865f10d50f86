namespace FourFronts.Platform.Drawing;

/// <summary>The look of a line: a texture stretched along it (none: solid) and a colour.</summary>
public sealed record LineMaterial(Sprite? Texture, Colour Colour);
