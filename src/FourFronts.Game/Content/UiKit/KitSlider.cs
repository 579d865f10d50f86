using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// A horizontal slider from 0 to 1: press anywhere on its track and drag; the fill and the
/// knob follow the pointer and <see cref="OnChanged"/> runs on each change. The arrow keys
/// are not its business: the screen that holds it decides what keys do.
/// </summary>
public sealed class KitSlider : Component
{
    public Button Track = null!;
    public Image Fill = null!;
    public UiRect Knob = null!;

    private float _value = 1f;

    public UiEvent OnChanged { get; } = new();

    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            ShowValue();
        }
    }

    protected override void Awake() => ShowValue();

    protected override void Update()
    {
        if (!Track.IsPressed || !Input.PointerHeld && !Input.PointerUp) return;
        var rect = Track.GetComponent<UiRect>()!.CanvasRect;
        if (rect.Width <= 0f) return;
        float next = Math.Clamp((Input.PointerPosition.X - rect.X) / rect.Width, 0f, 1f);
        if (next == _value) return;
        Value = next;
        OnChanged.Invoke();
    }

    private void ShowValue()
    {
        if (Fill is null || Knob is null) return;
        Fill.FillAmount = _value;
        var track = Track.GetComponent<UiRect>()!;
        Knob.Offset = new System.Numerics.Vector2((_value - 0.5f) * track.Size.X, 0f);
    }
}
