/*
 * Turns its object by elapsed frame time on each update, then sets the tint of the sprite renderer
 * looked up in Awake, if there is one.
 */
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Showcase;

/// <summary>Turns its object and breathes its sprite's tint between two colours.</summary>
public sealed class Spinner : Component
{
    public float DegreesPerSecond = 45f;
    public Colour From = Colour.White;
    public Colour To = Colour.White;

    /// <summary>Tint cycles per second.</summary>
    public float Pulse = 0.5f;

    private SpriteRenderer? _renderer;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
        if (_renderer is null) return;
        // Shifts the sine from -1..1 to 0..1; at Pulse 0.5, t is 0.5 at 0 s, 1 at 0.5 s and 0 at
        // 1.5 s.
        var t = 0.5f + 0.5f * ManagedMath.Sin(Time.GameTime * Pulse * MathF.Tau);
        _renderer.Color = Colour.Lerp(From, To, t);
    }
}
