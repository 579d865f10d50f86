namespace FourFronts.Platform.Assets;

/// <summary>A piece of content the game asked for is not there.</summary>
public sealed class AssetNotFoundException : Exception
{
    public AssetNotFoundException() { }

    public AssetNotFoundException(string message) : base(message) { }

    public AssetNotFoundException(string message, Exception inner) : base(message, inner) { }
}
