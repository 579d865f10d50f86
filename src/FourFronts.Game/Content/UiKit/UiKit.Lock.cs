using System.Numerics;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.UiKit;

public static partial class UiKit
{
    /// <summary>
    /// Gives a button its locked look: a padlock child named "Lock" over it and a short line
    /// under it that says how to open it ("LockReason"). Both start hidden; see <see cref="ShowLocked"/>.
    /// The button stays pressable, so a press on a locked thing can still answer (a sound, a notice).
    /// </summary>
    public static Image LockBadge(Button button, float side, string reason, Vector2? reasonSize = null)
    {
        var lockImage = Decoration(button.SceneObject, "Lock", "Icon_Lock", Centre, Vector2.Zero, new Vector2(side, side), Colour.White);
        var size = reasonSize ?? new Vector2(MathF.Max(360f, button.GetComponent<UiRect>()!.Size.X + 40f), 44f);
        var line = Label(button.SceneObject, "LockReason", reason, TextStyle.Caption, Bottom, new Vector2(0f, size.Y * 0.5f + 6f), size);
        line.Color = Gold;
        lockImage.SceneObject.SetActive(false);
        line.SceneObject.SetActive(false);
        return lockImage;
    }

    /// <summary>Shows or hides a button's locked look (its padlock, its reason line and a grey tint).</summary>
    public static void ShowLocked(Button button, bool locked)
    {
        button.SceneObject.FindChild("Lock")?.SetActive(locked);
        button.SceneObject.FindChild("LockReason")?.SetActive(locked);
        button.NormalColour = locked ? LockedTint : RestTint;
        button.HoverColour = locked ? LockedTint : HoverTint;
        button.PressedColour = locked ? LockedTint * PressedTint : PressedTint;
    }
}
