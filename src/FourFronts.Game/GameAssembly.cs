namespace FourFronts.Game;

/// <summary>Marker for the game assembly (used to locate it, e.g. for content checks).</summary>
public static class GameAssembly
{
}
