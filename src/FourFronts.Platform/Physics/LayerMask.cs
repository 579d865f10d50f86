namespace FourFronts.Platform.Physics;

/// <summary>A set of layers, one bit per layer.</summary>
public readonly record struct LayerMask(int Value)
{
    public static readonly LayerMask Everything = new(-1);

    public static readonly LayerMask Nothing = new(0);

    /// <summary>Every layer but "Ignore Raycast": what a ray-cast sees when no mask is given.</summary>
    public static readonly LayerMask DefaultRaycastLayers = new(~(1 << Scene.Layers.IgnoreRaycast));

    public bool Contains(int layer) => (uint)layer <= 31 && (Value & (1 << layer)) != 0;

    /// <summary>The mask of the named layers; an unknown name is an error, so a typo cannot silently hit nothing.</summary>
    public static LayerMask GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        var table = Engine.Current.Layers;
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = table.ToLayer(name);
            if (layer < 0) throw new ArgumentException($"No layer is named \"{name}\".", nameof(layerNames));
            mask |= 1 << layer;
        }

        return new LayerMask(mask);
    }

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public int ToInt32() => Value;

    public static LayerMask FromInt32(int value) => new(value);
}
