using FourFronts.Platform.Drawing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Towers.BuildSlot;

/// <summary>
/// What the menus say with a tint they also say with a shape, so that no player has to tell
/// two colours apart: a kind of unit a tower cannot hit is greyed and struck through, and a
/// choice the gold does not pay for is greyed and carries a padlock.
/// </summary>
public static class MeaningMarks
{
    /// <summary>The child that strikes through an icon.</summary>
    public const string StrikeName = "No";

    /// <summary>The padlock child of a choice the gold cannot pay for.</summary>
    public const string ShortName = "Short";

    /// <summary>The tint of an icon for a kind the tower cannot hit: dark enough to read as "no" in any colour vision.</summary>
    public static readonly Colour Unreached = new(0.32f, 0.32f, 0.32f);

    public static void SetReach(Image icon, bool reaches)
    {
        icon.Color = reaches ? Colour.White : Unreached;
        icon.SceneObject.FindChild(StrikeName)?.SetActive(!reaches);
    }

    /// <summary>The look of a tower the gold does not reach: dimmed, its dark price and name still read.</summary>
    public static readonly Colour Unaffordable = new(0.7f, 0.7f, 0.7f);

    /// <summary>The tower picture on a choice the gold does not pay for.</summary>
    public static readonly Colour UnaffordableIcon = new(0.45f, 0.45f, 0.45f);

    /// <summary>The child holding a choice's picture.</summary>
    public const string IconName = "Icon";

    public static void SetAffordable(Image look, bool affordable)
    {
        look.Color = affordable ? Colour.White : Unaffordable;
        look.SceneObject.FindChild(ShortName)?.SetActive(!affordable);
        // The tower's picture greys further than the face, so its texts keep their contrast.
        if (look.SceneObject.FindChild(IconName)?.GetComponent<Image>() is { } icon) icon.Color = affordable ? Colour.White : UnaffordableIcon;
    }
}
