using System.Numerics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// Makes a button answer the pointer with its whole body, captions and icons included: it
/// swells a little under the pointer and sinks while pressed, easing between the two on
/// real time so it also answers while a level stands still behind a popup.
/// </summary>
public sealed class ButtonLook : Component
{
    public const float HoverScale = 1.05f;
    public const float PressedScale = 0.93f;

    /// <summary>How fast the scale follows the pointer (per real second).</summary>
    private const float Ease = 18f;

    public Button? Target;

    private float _scale = 1f;

    protected override void OnEnable()
    {
        _scale = 1f;
        SceneObject.Transform.LocalScale = Vector2.One;
    }

    protected override void Update()
    {
        var button = Target;
        if (button is null) return;
        float goal = !button.Interactable ? 1f
            : button.IsPressed && button.IsHovered ? PressedScale
            : button.IsHovered ? HoverScale
            : 1f;
        if (_scale == goal) return;
        float step = MathF.Min(1f, Ease * Time.UnscaledDeltaTime);
        _scale += (goal - _scale) * step;
        if (MathF.Abs(goal - _scale) < 0.002f) _scale = goal;
        SceneObject.Transform.LocalScale = new Vector2(_scale, _scale);
    }
}
