using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;

namespace FourFronts.Game.Frontend;

/// <summary>
/// Hides its object a set number of real seconds after each time it appears. For overlays
/// that must go away even while the game's time stands still behind a popup.
/// </summary>
public sealed class RealTimeLife : Component
{
    public float Seconds = 1f;

    private float _left;

    protected override void OnEnable() => _left = Seconds;

    protected override void Update()
    {
        _left -= Time.UnscaledDeltaTime;
        if (_left <= 0f) SceneObject.SetActive(false);
    }
}
