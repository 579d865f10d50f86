using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using GameRandom = FourFronts.Platform.Random;

namespace FourFronts.Showcase;

/// <summary>A faulty laser: its line's brightness jitters every step and it now and then drops out.</summary>
internal sealed class Flicker : Component
{
    /// <summary>Chance per step that the beam is off.</summary>
    public float DropOut = 0.08f;

    private LineRenderer? _line;
    private Colour _colour;

    protected override void Awake()
    {
        _line = GetComponent<LineRenderer>();
        if (_line is not null) _colour = _line.Material.Colour;
    }

    protected override void Update()
    {
        if (_line is null) return;
        _line.Enabled = GameRandom.Value >= DropOut;
        _line.Material = _line.Material with { Colour = _colour.WithOpacity(GameRandom.Range(0.45f, 1f)) };
    }
}
