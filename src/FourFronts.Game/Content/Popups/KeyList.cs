using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend.Keyboard;
using FourFronts.Platform.Input;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;
using static FourFronts.Game.Content.UiKit.UiKit;

namespace FourFronts.Game.Content.Popups;

/// <summary>
/// The list of what every key does, as the keys panel (F1) and the settings' keys page both
/// lay it out: two columns of actions, each with a button that shows its key (or the pad's
/// button) and takes a new one when pressed, then a line for messages and the reset.
/// </summary>
public static class KeyList
{
    public const float RowHeight = 38f;

    public const float CellWidth = 190f;

    private static readonly Vector2 ResetSize = new(300f, 64f);

    /// <summary>The rows under <paramref name="top"/> (an offset from the parent's top centre), <paramref name="width"/> wide.</summary>
    public static KeyListView Build(SceneObject parent, float top, float width)
    {
        var view = parent.AddComponent<KeyListView>();
        var rows = new List<(UiRect Cell, UiRect Name)>();
        var actions = KeyBindings.Actions;
        var perColumn = (actions.Count + 1) / 2;
        var columnWidth = width / 2f;
        for (var i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var left = -width / 2f + i / perColumn * columnWidth;
            var y = top + i % perColumn * RowHeight + RowHeight / 2f;
            var cell = TextButton(parent, "Key_" + action, "Ui_Button_Yellow", Top, new Vector2(left + CellWidth / 2f, y), new Vector2(CellWidth, RowHeight - 4f), "", 24f);
            var name = Printed(Label(parent, "Does_" + action, KeyBindings.ActionName(action), 24f, Top,
                new Vector2(left + CellWidth + Spacing.Small + (columnWidth - CellWidth - 2f * Spacing.Small) / 2f, y),
                new Vector2(columnWidth - CellWidth - 2f * Spacing.Small, RowHeight), Platform.Drawing.TextAlign.Left, Platform.Drawing.FontFace.Body));
            name.RaycastTarget = false;
            view.Add(action, cell, Caption(cell)!);
            rows.Add((cell.GetComponent<UiRect>()!, name.GetComponent<UiRect>()!));
        }

        var bottom = top + perColumn * RowHeight + Spacing.Small + ResetSize.Y / 2f;
        view.MessageText = Printed(Label(parent, "KeysMessage", KeyListView.Advice, TextStyle.Caption, Top,
            new Vector2(-ResetSize.X / 2f - Spacing.Small / 2f, bottom), new Vector2(width - ResetSize.X - Spacing.Small, ResetSize.Y), Platform.Drawing.TextAlign.Left));
        view.buReset = TextButton(parent, "ResetKeys", "Ui_Button_Red", Top, new Vector2(width / 2f - ResetSize.X / 2f, bottom), ResetSize, "RESET KEYS", 30f);
        parent.AddComponent<KeyListPages>().Attach(parent, rows, view.MessageText.GetComponent<UiRect>()!, view.buReset.GetComponent<UiRect>()!);
        return view;
    }
}
