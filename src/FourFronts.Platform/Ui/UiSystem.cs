using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Ui;

/// <summary>
/// Lays out the canvases, finds the element under the pointer, runs hover, press and
/// click on buttons, and draws the UI in hierarchy order. A press that lands on a
/// pointer-taking element is marked on the input so that it never also counts as a tap
/// on the map. The layout runs once a step when something needs it: the pointer's hit test,
/// the draw, or a reader of an element's canvas rectangle; a headless run without a pointer
/// that reads none never pays for it.
/// </summary>
internal sealed class UiSystem
{
    private readonly Engine _engine;
    private Canvas[] _ordered = new Canvas[4];
    private readonly List<Button> _tintQueue = [];
    private Button? _pressed;
    private Button? _hovered;
    private Button? _shownPressed;
    private bool _releasedLastStep;
    private int _laidOutInFrame = -1;

    public UiSystem(Engine engine)
    {
        _engine = engine;
        Focus = new FocusNavigator(engine);
    }

    /// <summary>The keyboard's and pad's focus over the buttons.</summary>
    public FocusNavigator Focus { get; }

    public List<Canvas> Canvases { get; } = [];

    public void HandlePointer()
    {
        var input = _engine.Input;
        if (_releasedLastStep) input.PressStartedOnUi = false;
        _releasedLastStep = false;

        Graphic? element = null;
        if (input.HasPointer)
        {
            var count = LayoutAll();
            for (var i = count - 1; i >= 0 && element is null; i--) element = HitTest(_ordered[i].SceneObject, input.PointerPosition);
            Array.Clear(_ordered, 0, count);
        }

        var button = element?.SceneObject.GetComponentInParent<Button>();
        if (button is { Interactable: false } or { IsActiveAndEnabled: false }) button = null;
        input.IsPointerOverUi = element is not null;

        if (input.PointerDown)
        {
            input.PressStartedOnUi = element is not null;
            _pressed = button;
        }

        Show(button, input.PointerHeld || input.PointerUp ? _pressed : null);
        if (input.PointerUp)
        {
            _releasedLastStep = true;
            var pressed = _pressed;
            _pressed = null;
            if (pressed is not null && pressed == button)
            {
                try { pressed.Click(); }
                catch (Exception e) when (e is not ComponentException)
                {
                    _engine.ReportComponentError(pressed, "button click", e);
                }
            }

            Show(_hovered, null);
        }

        WriteTints();
    }

    /// <summary>The button's tint is written at the next step or draw, whichever comes first.</summary>
    internal void TintLater(Button button)
    {
        if (button.TintQueued) return;
        button.TintQueued = true;
        _tintQueue.Add(button);
    }

    internal void Forget(Button button)
    {
        if (_hovered == button) _hovered = null;
        if (_shownPressed == button) _shownPressed = null;
        if (button.TintQueued && _tintQueue.Remove(button)) button.TintQueued = false;
        Focus.Forget(button);
    }

    /// <summary>Moves the hover and the pressed look; only the buttons that gain or lose one change.</summary>
    private void Show(Button? hovered, Button? pressed)
    {
        if (_hovered != hovered)
        {
            _hovered?.IsHovered = false;
            _hovered = hovered;
            hovered?.IsHovered = true;
        }

        if (_shownPressed != pressed)
        {
            _shownPressed?.IsPressed = false;
            _shownPressed = pressed;
            pressed?.IsPressed = true;
        }
    }

    /// <summary>Writes the waiting tints; a button with no graphic yet waits on.</summary>
    private void WriteTints()
    {
        var kept = 0;
        for (var i = 0; i < _tintQueue.Count; i++)
        {
            var b = _tintQueue[i];
            if (b.ApplyTint()) b.TintQueued = false;
            else _tintQueue[kept++] = b;
        }

        _tintQueue.RemoveRange(kept, _tintQueue.Count - kept);
    }

    public void Emit(DrawList list)
    {
        WriteTints();
        var count = LayoutAll();
        for (var i = 0; i < count; i++)
        {
            var canvas = _ordered[i];
            ref var begin = ref list.CameraOf(list.Add(DrawKind.BeginCamera));
            begin.Viewport = canvas.Camera is { } camera ? camera.PixelRect : new Vector4(0, 0, Screen.Width, Screen.Height);
            begin.ClearViewport = false;
            if (i == 0) Focus.EmitMarked(list);
            EmitTree(canvas.SceneObject, list);
            Focus.Emit(canvas, list);
        }

        Array.Clear(_ordered, 0, count);
    }

    /// <summary>The layout <paramref name="element"/>'s rectangle comes from; one not on an object yet has none.</summary>
    public static void EnsureLaidOut(Component element)
    {
        if (element.SceneObject is { } owner) owner.Engine.Ui.EnsureLaidOut();
    }

    /// <summary>Lays the canvases out unless that already happened in this step.</summary>
    public void EnsureLaidOut()
    {
        if (_laidOutInFrame == _engine.Time.FrameCount) return;
        // Lay out first: the layout may grow the array, and the clear must see the new one.
        var count = LayoutAll();
        Array.Clear(_ordered, 0, count);
    }

    /// <summary>Orders the live canvases and lays out each tree; returns how many there are.</summary>
    private int LayoutAll()
    {
        _laidOutInFrame = _engine.Time.FrameCount;
        var n = 0;
        foreach (var c in Canvases)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (n == _ordered.Length) Array.Resize(ref _ordered, n * 2);
            _ordered[n++] = c;
        }

        _ordered.AsSpan(0, n).Sort(CanvasOrder);
        for (var i = 0; i < n; i++)
        {
            var canvas = _ordered[i];
            var (origin, pixel) = canvas.Frame();
            var size = canvas.LogicalSize;
            Layout(canvas.SceneObject, new PixelRect(0f, 0f, size.X, size.Y), origin, new Vector2(pixel), 0f, isCanvas: true);
        }

        return n;
    }

    /// <summary>
    /// Places <paramref name="obj"/> inside <paramref name="parent"/> (in the parent's
    /// frame, which maps to canvas pixels as <c>origin + scale × point</c>), then its children.
    /// </summary>
    private static void Layout(SceneObject obj, PixelRect parent, Vector2 origin, Vector2 scale, float rotation, bool isCanvas)
    {
        if (!obj.ActiveInHierarchy) return;
        var rect = obj.GetComponent<UiRect>();
        var local = isCanvas || rect is null ? parent : rect.Resolve(parent);
        var pivot = rect?.Pivot ?? new Vector2(0.5f, 0.5f);
        var own = isCanvas ? Vector2.One : obj.Transform.LocalScale;
        var pivotPoint = new Vector2(local.X + pivot.X * local.Width, local.Y + pivot.Y * local.Height);
        // This element's frame: scaled by its own scale around its pivot.
        var childOrigin = origin + scale * pivotPoint * (Vector2.One - own);
        var childScale = scale * own;
        var childRotation = rotation + (isCanvas ? 0f : obj.Transform.LocalRotation);
        var canvasRect = new PixelRect(
            childOrigin.X + childScale.X * local.X, childOrigin.Y + childScale.Y * local.Y,
            childScale.X * local.Width, childScale.Y * local.Height);
        rect?.CanvasRect = canvasRect;

        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g)
                g.Placement = new UiPlacement { Rect = canvasRect, Pivot = pivot, Rotation = childRotation, Scale = childScale };
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.GetComponent<Canvas>() is null) Layout(child, local, childOrigin, childScale, childRotation, isCanvas: false);
        }
    }

    /// <summary>The top-most pointer-taking graphic under the point: later siblings first, children before their parent.</summary>
    private static Graphic? HitTest(SceneObject obj, Vector2 point)
    {
        if (!obj.ActiveInHierarchy) return null;
        for (var i = obj.ChildCount - 1; i >= 0; i--)
        {
            var child = obj.GetChild(i);
            if (child.GetComponent<Canvas>() is not null) continue;
            var hit = HitTest(child, point);
            if (hit is not null) return hit;
        }

        var components = obj.ComponentList;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.Placement.Rect.Contains(point)) return g;
        }

        return null;
    }

    private static void EmitTree(SceneObject obj, DrawList list)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic g && g.IsActiveAndEnabled) g.Emit(list);
        }

        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.GetComponent<Canvas>() is null) EmitTree(child, list);
        }
    }

    private static readonly Comparison<Canvas> CanvasOrder = static (a, b) =>
    {
        var c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    };
}
