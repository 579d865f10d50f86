namespace FourFronts.Platform.Scene;

/// <summary>The current engine's layer names.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int Ui = 5;

    public static void Name(int layer, string name) => Engine.Current.Layers.Name(layer, name);

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name) => Engine.Current.Layers.ToLayer(name);

    public static string LayerToName(int layer) => Engine.Current.Layers.ToName(layer);
}
