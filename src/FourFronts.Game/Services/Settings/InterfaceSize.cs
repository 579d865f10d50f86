using FourFronts.Game.Towers.Hud;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Services.Settings;

/// <summary>
/// Draws its canvas at the player's interface size, as large as it goes without crowding:
/// while one of its standing parts would lie over another, run off the screen or (in a
/// level) cover a build spot, it is drawn a step smaller, down to its own size. A new choice
/// in the settings is tried afresh. The parts are those the builder names, or else every
/// element placed at a point of the canvas (full-screen layers, popups and text plates are
/// no such parts).
/// </summary>
public sealed class InterfaceSize : Component
{
    /// <summary>The parts of the level's HUD that stand on screen all the time: never over a build spot, never one over another.</summary>
    public List<UiRect> Standing = [];

    private Canvas? _canvas;
    private int _chosen = -1;
    private float _scale = 1f;
    private readonly List<PixelRect> _parts = [];
    private readonly List<UiRect> _standing = [];

    /// <summary>The 16:9 frame the canvas is drawn in, in the pixels its parts are laid out in.</summary>
    private PixelRect Frame()
    {
        var viewport = _canvas?.Camera is { } camera ? camera.PixelRect : new System.Numerics.Vector4(0f, 0f, Screen.Width, Screen.Height);
        var fit = viewport.W / Canvas.ReferenceHeight;
        return new PixelRect(viewport.X + (viewport.Z - Canvas.ReferenceWidth * fit) * 0.5f, viewport.Y, Canvas.ReferenceWidth * fit, viewport.W);
    }

    /// <summary>The parts to keep apart: the named ones, or every element placed at a point of the canvas.</summary>
    private void StandingParts(List<UiRect> parts)
    {
        parts.Clear();
        if (Standing.Count > 0)
        {
            parts.AddRange(Standing);
            return;
        }

        for (var i = 0; i < SceneObject.ChildCount; i++)
        {
            var child = SceneObject.GetChild(i);
            if (child.GetComponent<UiRect>() is not { } rect || rect.AnchorMin != rect.AnchorMax || child.GetComponent<Content.UiKit.TextPlate>() is not null) continue;
            parts.Add(rect);
        }
    }

    /// <summary>The scale the canvas is drawn at now.</summary>
    public float Scale => _scale;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (_canvas is null) return;
        var chosen = PlayerSettings.Current.InterfaceScale;
        if (chosen != _chosen)
        {
            _chosen = chosen;
            _scale = chosen / 100f;
        }
        else if (_scale > 1f && Crowded())
        {
            _scale = MathF.Max(1f, _scale - PlayerSettings.InterfaceScaleStep / 100f);
        }

        _canvas.Scale = _scale;
    }

    /// <summary>Whether, as laid out now, a standing part lies over a build spot, over another part or off the screen.</summary>
    private bool Crowded()
    {
        var footprint = PlayfieldFootprint.Measure(Camera.Main);
        var frame = Frame();
        _parts.Clear();
        StandingParts(_standing);
        foreach (var rect in _standing)
        {
            if (!rect.SceneObject.ActiveInHierarchy) continue;
            var area = rect.CanvasRect;
            if (footprint is not null && footprint.CoversSpot(area)) return true;
            if (area.X < frame.X - 0.5f || area.Y < frame.Y - 0.5f || area.X + area.Width > frame.X + frame.Width + 0.5f
                || area.Y + area.Height > frame.Y + frame.Height + 0.5f)
            {
                return true;
            }

            foreach (var other in _parts)
            {
                if (PlayfieldFootprint.Overlap(area, other)) return true;
            }

            _parts.Add(area);
        }

        return false;
    }
}
