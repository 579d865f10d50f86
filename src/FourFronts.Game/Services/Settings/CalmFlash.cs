using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Services.Settings;

/// <summary>
/// Tones a bright effect down when the player asked for fewer flashes: each time it shows
/// it takes a lower opacity and a smaller size, so a blast or the freeze still reads but
/// no longer lights up the whole field. With the switch off the effect looks as authored.
/// </summary>
public sealed class CalmFlash : Component
{
    /// <summary>Opacity kept with reduced flashes.</summary>
    public const float CalmOpacity = 0.45f;

    /// <summary>Size kept with reduced flashes.</summary>
    public const float CalmScale = 0.75f;

    public SpriteRenderer? Renderer;
    public Graphic? Graphic;

    private Colour _authoredColour;
    private Vector2 _authoredScale;
    private bool _authoredKnown;

    protected override void OnEnable()
    {
        if (!_authoredKnown)
        {
            _authoredColour = Renderer?.Color ?? Graphic?.Color ?? Colour.White;
            _authoredScale = Transform.LocalScale;
            _authoredKnown = true;
        }

        var calm = PlayerSettings.Current.ReduceFlashes;
        var colour = calm ? _authoredColour.WithOpacity(_authoredColour.A * CalmOpacity) : _authoredColour;
        if (Renderer is not null)
        {
            Renderer.Color = colour;
            // A full-screen overlay keeps its size; a blast shrinks.
            Transform.LocalScale = calm ? _authoredScale * CalmScale : _authoredScale;
        }

        Graphic?.Color = colour;
    }
}
