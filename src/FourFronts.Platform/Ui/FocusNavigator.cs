using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Ui;

/// <summary>
/// Moves a focus over the buttons with the arrows, Tab or a pad, and presses the focused one
/// with Confirm. The focus shows as a ring once a key or pad has moved it and hides again
/// when the mouse moves or clicks, so a mouse player never sees it. The arrows go to the
/// nearest button in their direction; Tab (Shift+Tab back) walks them in reading order.
/// When an arrow finds no button that way, <see cref="Edge"/> hears it (a paged screen turns
/// its page). A move the navigator answers is taken from the input, so nothing else in the
/// step acts on the same key.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>Ring thickness and gap around the focused button, canvas pixels.</summary>
    public const float RingWidth = 5f;

    public const float RingGap = 4f;

    /// <summary>Bright, with a dark edge, so it reads on light panels and on dark ground alike.</summary>
    public static readonly Colour RingColour = new(1f, 0.84f, 0.1f);

    public static readonly Colour RingEdge = new(0.1f, 0.07f, 0.02f);

    private readonly Engine _engine;
    private readonly List<IFocusTarget> _candidates = [];
    private Vector2 _lastPointer;

    internal FocusNavigator(Engine engine) => _engine = engine;

    /// <summary>The focused button or map thing, or null.</summary>
    public IFocusTarget? Focused { get; private set; }

    /// <summary>Things of the map that take the focus like buttons (the levels of the level map); their owners add and remove them.</summary>
    public List<IFocusTarget> MapTargets { get; } = [];

    /// <summary>The ring is shown: the keyboard or pad moved the focus since the mouse last did anything.</summary>
    public bool Visible { get; private set; }

    /// <summary>The game's say on where the focus may go; anywhere when unset.</summary>
    public Func<FocusRegion>? Region { get; set; }

    /// <summary>
    /// A ring the scene asks for around something that is not a button (a level on the map, a
    /// build spot), in canvas pixels; shown under every canvas while the keys are in use.
    /// </summary>
    public PixelRect? Marked { get; set; }

    /// <summary>Shows the ring: the scene's own cursor moved by a key.</summary>
    public void ShowRing() => Visible = true;

    /// <summary>An arrow found no button in its direction; true from a handler that used it.</summary>
    public Func<GameAction, bool>? Edge { get; set; }

    /// <summary>Puts the focus on <paramref name="button"/> (shown as the player would see it after a key).</summary>
    public void Focus(IFocusTarget? button)
    {
        Focused = button;
        if (button is not null) Visible = true;
    }

    internal void Forget(IFocusTarget button)
    {
        if (Focused == button) Focused = null;
    }

    internal void Handle()
    {
        var input = _engine.Input;
        if (input.HasPointer && (input.PointerDown || input.PointerPosition != _lastPointer))
        {
            _lastPointer = input.PointerPosition;
            Visible = false;
        }

        var region = Region?.Invoke() ?? FocusRegion.Anywhere;
        if (region.Off)
        {
            Focused = null;
            return;
        }

        var move = Requested(input);
        var confirm = Visible && Focused is not null && input.ActionDown(GameAction.Confirm);
        var lost = Visible && (Focused is null || !Usable(Focused, region));
        if (move is null && !confirm && !lost) return;

        _engine.Ui.EnsureLaidOut();
        Gather(region);
        if (Focused is not null && !_candidates.Contains(Focused)) Focused = null;
        if (_candidates.Count == 0)
        {
            _candidates.Clear();
            return;
        }

        if (confirm && Focused is { } pressed)
        {
            input.Take(GameAction.Confirm);
            Press(pressed);
        }
        else if (move is { } action)
        {
            var shownBefore = Visible;
            if (Focused is null || !shownBefore)
            {
                Focused ??= First();
                Visible = true;
                input.Take(action);
            }
            else
            {
                var next = action == GameAction.FocusNext ? Following(Focused, backwards: input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift)) : Nearest(Focused, action);
                if (next is not null)
                {
                    Focused = next;
                    input.Take(action);
                }
                else if (Edge?.Invoke(action) == true)
                {
                    input.Take(action);
                }
            }
        }
        else if (Focused is null && Visible)
        {
            Focused = First();
        }

        _candidates.Clear();
    }

    /// <summary>Draws the scene's marked ring, under every canvas.</summary>
    internal void EmitMarked(DrawList list)
    {
        if (!Visible) return;
        var scale = Screen.Height / Canvas.ReferenceHeight;
        if (Marked is { } r) Ring(list, r, scale);
        if (Focused is { } target and not Button && target.CanTakeFocus) Ring(list, target.FocusRect, scale);
    }

    /// <summary>Draws the ring over <paramref name="canvas"/> when the focused button lives on it.</summary>
    internal void Emit(Canvas canvas, DrawList list)
    {
        if (!Visible || Focused is not Button button || !button.IsActiveAndEnabled || CanvasOf(button) != canvas) return;
        var scale = canvas.Camera is { } camera ? camera.PixelRect.W / Canvas.ReferenceHeight : Screen.Height / Canvas.ReferenceHeight;
        Ring(list, ((IFocusTarget)button).FocusRect, scale);
    }

    private static void Ring(DrawList list, PixelRect r, float scale)
    {
        if (r.Width <= 0f || r.Height <= 0f) return;
        var gap = RingGap * scale;
        var width = RingWidth * scale;
        var outer = new PixelRect(r.X - gap - width, r.Y - gap - width, r.Width + 2f * (gap + width), r.Height + 2f * (gap + width));
        Frame(list, Grow(outer, scale), scale + 0f, RingEdge);
        Frame(list, outer, width, RingColour);
    }

    private static PixelRect Grow(PixelRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    /// <summary>Four bars along the inside of <paramref name="r"/>.</summary>
    private static void Frame(DrawList list, PixelRect r, float thickness, Colour colour)
    {
        Bar(list, r.X, r.Y, r.Width, thickness, colour);
        Bar(list, r.X, r.Y + r.Height - thickness, r.Width, thickness, colour);
        Bar(list, r.X, r.Y + thickness, thickness, r.Height - 2f * thickness, colour);
        Bar(list, r.X + r.Width - thickness, r.Y + thickness, thickness, r.Height - 2f * thickness, colour);
    }

    private static void Bar(DrawList list, float x, float y, float w, float h, Colour colour)
    {
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Position = new Vector2(x, y);
        c.Size = new Vector2(w, h);
        c.Origin = Vector2.Zero;
        c.Colour = colour;
    }

    private static GameAction? Requested(InputState input)
    {
        if (input.ActionDown(GameAction.FocusUp)) return GameAction.FocusUp;
        if (input.ActionDown(GameAction.FocusDown)) return GameAction.FocusDown;
        if (input.ActionDown(GameAction.FocusLeft)) return GameAction.FocusLeft;
        if (input.ActionDown(GameAction.FocusRight)) return GameAction.FocusRight;
        if (input.ActionDown(GameAction.FocusNext)) return GameAction.FocusNext;
        return null;
    }

    private void Press(IFocusTarget target)
    {
        try { target.PressFromFocus(); }
        catch (Exception e) when (e is not ComponentException)
        {
            if (target is Component c) _engine.ReportComponentError(c, "focus press", e);
            else _engine.Log.Write($"FOCUS: pressing {target} failed: {e.Message}");
        }
    }

    /// <summary>Every button the focus may take in <paramref name="region"/>, in tree order.</summary>
    private void Gather(FocusRegion region)
    {
        _candidates.Clear();
        if (region.Root is { } root)
        {
            Collect(root);
            return;
        }

        // The top-most canvas with a button (a popup's canvas over the scene's), with the map's things.
        Canvas? best = null;
        foreach (var canvas in _engine.Ui.Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            var before = _candidates.Count;
            Collect(canvas.SceneObject);
            if (_candidates.Count == before) continue;
            if (best is null || canvas.SortingOrder > best.SortingOrder || (canvas.SortingOrder == best.SortingOrder && canvas.Serial > best.Serial))
            {
                _candidates.RemoveRange(0, before);
                best = canvas;
            }
            else
            {
                _candidates.RemoveRange(before, _candidates.Count - before);
            }
        }

        foreach (var target in MapTargets)
            if (target.CanTakeFocus && OnScreen(target.FocusRect)) _candidates.Add(target);
    }

    private static bool OnScreen(PixelRect r) =>
        r.Width > 1f && r.Height > 1f && r.X + r.Width > 0f && r.Y + r.Height > 0f && r.X < Screen.Width && r.Y < Screen.Height;

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Button b && IsCandidate(b)) _candidates.Add(b);
        for (var i = 0; i < obj.ChildCount; i++) Collect(obj.GetChild(i));
    }

    private static bool IsCandidate(IFocusTarget b)
    {
        if (!b.CanTakeFocus) return false;
        var r = b.FocusRect;
        return r.Width > 1f && r.Height > 1f;
    }

    private static bool Usable(IFocusTarget b, FocusRegion region)
    {
        if (!IsCandidate(b)) return false;
        if (region.Root is not { } root) return true;
        if (b is not Component c) return false;
        for (var o = c.SceneObject; o is not null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    /// <summary>
    /// Where the focus starts: a target marked to start, else the map's own things (levels)
    /// before the buttons around them, else the button nearest the middle of them all, which
    /// is a popup's main choice rather than its close button in the corner.
    /// </summary>
    private IFocusTarget First()
    {
        foreach (var b in _candidates)
            if (b.FocusFirst) return b;
        IFocusTarget? first = null;
        foreach (var b in _candidates)
            if (b is not Button && (first is null || ReadingOrder(b, first) < 0)) first = b;
        if (first is not null) return first;

        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var b in _candidates)
        {
            var r = b.FocusRect;
            left = MathF.Min(left, r.X);
            top = MathF.Min(top, r.Y);
            right = MathF.Max(right, r.X + r.Width);
            bottom = MathF.Max(bottom, r.Y + r.Height);
        }

        var middle = new Vector2((left + right) / 2f, (top + bottom) / 2f);
        var best = float.MaxValue;
        foreach (var b in _candidates)
        {
            var d = Vector2.DistanceSquared(Centre(b.FocusRect), middle);
            if (d >= best) continue;
            best = d;
            first = b;
        }

        return first!;
    }

    private IFocusTarget? Following(IFocusTarget from, bool backwards)
    {
        if (_candidates.Count < 2) return null;
        _candidates.Sort(ReadingOrder);
        var at = _candidates.IndexOf(from);
        var n = _candidates.Count;
        return _candidates[((at + (backwards ? -1 : 1)) % n + n) % n];
    }

    /// <summary>The closest button whose centre lies in the direction asked, straight lines first.</summary>
    private IFocusTarget? Nearest(IFocusTarget from, GameAction direction)
    {
        var origin = Centre(from.FocusRect);
        var axis = direction switch
        {
            GameAction.FocusUp => new Vector2(0f, -1f),
            GameAction.FocusDown => new Vector2(0f, 1f),
            GameAction.FocusLeft => new Vector2(-1f, 0f),
            _ => new Vector2(1f, 0f),
        };
        IFocusTarget? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in _candidates)
        {
            if (b == from) continue;
            var d = Centre(b.FocusRect) - origin;
            var along = Vector2.Dot(d, axis);
            if (along <= 1f) continue;
            var across = MathF.Abs(axis.X != 0f ? d.Y : d.X);
            var score = along + 2.5f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }

        return best;
    }

    /// <summary>Top to bottom by rows (centres within 24 px share a row), then left to right.</summary>
    private static int ReadingOrder(IFocusTarget a, IFocusTarget b)
    {
        Vector2 ca = Centre(a.FocusRect), cb = Centre(b.FocusRect);
        if (MathF.Abs(ca.Y - cb.Y) > 24f) return ca.Y.CompareTo(cb.Y);
        return ca.X.CompareTo(cb.X);
    }

    private static Vector2 Centre(PixelRect r) => new(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);

    private static Canvas? CanvasOf(Button b)
    {
        for (var o = b.SceneObject; o is not null; o = o.Parent)
            if (o.GetComponent<Canvas>() is { } c) return c;
        return null;
    }
}
