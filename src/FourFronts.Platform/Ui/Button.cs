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
/// <remarks>
/// The tint is written when something it depends on changes (the state, a colour, the
/// target), not every frame: a game holds hundreds of buttons, most of them on popups that
/// are closed.
/// </remarks>
public sealed class Button : Component, IFocusTarget
{
    private Graphic? _target;
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;
    private Colour _normal = Colour.White;
    private Colour _hover = new(0.96f, 0.96f, 0.96f);
    private Colour _pressedColour = new(0.78f, 0.78f, 0.78f);
    private Colour _disabled = new(0.78f, 0.78f, 0.78f, 0.5f);

    public UiEvent OnClick { get; } = new();

    /// <summary>The keyboard's and pad's focus may rest on it (off for decorations that only take the pointer).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Where the focus starts when its screen opens from the keyboard or pad.</summary>
    public bool FocusFirst { get; set; }

    PixelRect IFocusTarget.FocusRect => TargetGraphic is { } g ? g.Placement.Rect : GetComponent<UiRect>()?.CanvasRect ?? default;

    bool IFocusTarget.CanTakeFocus => Focusable && Interactable && IsActiveAndEnabled;

    void IFocusTarget.PressFromFocus() => Click();

    public bool Interactable
    {
        get => _interactable;
        set => Change(ref _interactable, value);
    }

    public Colour NormalColour
    {
        get => _normal;
        set => Change(ref _normal, value);
    }

    public Colour HoverColour
    {
        get => _hover;
        set => Change(ref _hover, value);
    }

    public Colour PressedColour
    {
        get => _pressedColour;
        set => Change(ref _pressedColour, value);
    }

    public Colour DisabledColour
    {
        get => _disabled;
        set => Change(ref _disabled, value);
    }

    public Graphic? TargetGraphic
    {
        get => _target ??= SceneObject.GetComponent<Graphic>();
        set
        {
            _target = value;
            TintLater();
        }
    }

    public bool IsHovered
    {
        get => _hovered;
        internal set => Change(ref _hovered, value);
    }

    public bool IsPressed
    {
        get => _pressed;
        internal set => Change(ref _pressed, value);
    }

    /// <summary>Waiting in the UI's queue for its tint to be written.</summary>
    internal bool TintQueued;

    /// <summary>Runs the click handlers as a real click would (when interactable).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    /// <summary>Writes the tint; false while the button has no graphic to tint yet.</summary>
    internal bool ApplyTint()
    {
        if (TargetGraphic is not { } graphic) return false;
        graphic.Tint = !Interactable ? DisabledColour
            : IsPressed && IsHovered ? PressedColour
            : IsHovered ? HoverColour
            : NormalColour;
        return true;
    }

    internal override void RegisterWithEngine(Engine engine) => engine.Ui.TintLater(this);

    internal override void UnregisterFromEngine(Engine engine) => engine.Ui.Forget(this);

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        TintLater();
    }

    private void TintLater()
    {
        if (SceneObject is { } owner) owner.Engine.Ui.TintLater(this);
    }
}
