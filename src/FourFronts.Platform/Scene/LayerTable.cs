namespace FourFronts.Platform.Scene;

/// <summary>The 32 layers of one engine and their names. Layer 0 is "Default", 2 "Ignore Raycast", 5 "UI".</summary>
public sealed class LayerTable
{
    private readonly string?[] _names = new string?[32];

    public LayerTable()
    {
        _names[0] = "Default";
        _names[2] = "Ignore Raycast";
        _names[5] = "UI";
    }

    /// <summary>Gives a layer a name (names are unique; renaming a layer frees its old name).</summary>
    public void Name(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0..31.");
        ArgumentException.ThrowIfNullOrEmpty(name);
        var existing = ToLayer(name);
        if (existing >= 0 && existing != layer)
            throw new ArgumentException($"Layer name \"{name}\" is already used by layer {existing}.", nameof(name));
        _names[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int ToLayer(string name)
    {
        for (var i = 0; i < _names.Length; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty string when it has none.</summary>
    public string ToName(int layer) => (uint)layer > 31 ? "" : _names[layer] ?? "";
}
