using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Ui;

/// <summary>
/// Clicks when a press that began on it is released over it. Its target graphic (the
/// object's own graphic unless set) is tinted by state: normal, hovered, pressed,
/// disabled. The element on top — later siblings over earlier ones, children over
/// parents — gets the pointer; a press on any element of a button's tree counts for
/// the nearest button above it.
/// </summary>
public sealed class Button : Component
{
    private Graphic? _target;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public Colour NormalColour { get; set; } = Colour.White;

    public Colour HoverColour { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Colour PressedColour { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Colour DisabledColour { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Graphic? TargetGraphic
    {
        get => _target ??= SceneObject.GetComponent<Graphic>();
        set => _target = value;
    }

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>Runs the click handlers as a real click would (when interactable).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    internal void ApplyTint()
    {
        if (TargetGraphic is not { } graphic) return;
        graphic.Tint = !Interactable ? DisabledColour
            : IsPressed && IsHovered ? PressedColour
            : IsHovered ? HoverColour
            : NormalColour;
    }

    internal override void RegisterWithEngine(Engine engine) => engine.Ui.Buttons.Add(this);

    internal override void UnregisterFromEngine(Engine engine) => engine.Ui.Buttons.Remove(this);
}
