using System.Numerics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// Makes an element arrive with a little bounce each time it appears: it starts larger and
/// settles to its own size, on real time.
/// </summary>
public sealed class KitPopIn : Component
{
    public float StartScale = 1.7f;
    public float Seconds = 0.28f;

    private float _elapsed;

    protected override void OnEnable()
    {
        _elapsed = 0f;
        Transform.LocalScale = new Vector2(StartScale, StartScale);
    }

    protected override void Update()
    {
        if (_elapsed >= Seconds) return;
        _elapsed += Time.UnscaledDeltaTime;
        float t = MathF.Min(1f, _elapsed / Seconds);
        // ease out: quick at first, gentle as it lands
        float scale = 1f + (StartScale - 1f) * (1f - t) * (1f - t);
        Transform.LocalScale = new Vector2(scale, scale);
    }
}
