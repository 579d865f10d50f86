namespace FourFronts.Game.Content.UiKit;

/// <summary>
/// The gaps between the elements of every popup, menu and HUD row, in canvas pixels (edge
/// to edge unless a name says pitch). A layout names one of these rather than a number of
/// its own, so that two screens that should breathe alike do.
/// </summary>
public static class Spacing
{
    /// <summary>Cells that all but touch: the build menu's buy buttons.</summary>
    public const float Hairline = 10f;

    /// <summary>Slots of one strip (the support items) and the HUD's counters.</summary>
    public const float Small = 20f;

    /// <summary>Buttons of one row of choices.</summary>
    public const float Tight = 30f;

    /// <summary>Two large offers side by side (the revives).</summary>
    public const float Snug = 40f;

    /// <summary>A popup's row of links.</summary>
    public const float Even = 50f;

    /// <summary>Two answers to a question (yes and no), and paired switches.</summary>
    public const float Loose = 60f;

    /// <summary>Round buttons whose captions sit under them; sliders under their switches.</summary>
    public const float Wide = 80f;

    /// <summary>Big pictures to pick from (the gift boxes).</summary>
    public const float Apart = 100f;

    /// <summary>The tutorial's back and next, out at its page's two sides.</summary>
    public const float Sides = 280f;

    /// <summary>What a row spread across a panel keeps free at each of the panel's sides.</summary>
    public const float PanelMargin = 60f;

    /// <summary>Pitch of the settings' switch lines.</summary>
    public const float SwitchPitch = 110f;

    /// <summary>Pitch of the level-start popup's difficulty buttons.</summary>
    public const float ChoicePitch = 135f;
}
