using System.Numerics;
using FourFronts.Game.Content.UiKit;
using FourFronts.Game.Frontend;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.Popups;

/// <summary>
/// The keys panel that F1 opens from anywhere. Where a large interface size leaves no room
/// for every action at once, the panel takes the room there is and its list turns pages.
/// </summary>
public static class KeysPopup
{
    public static readonly Vector2 FullSize = new(1400f, 860f);

    private const float FullTop = 150f;

    private const float PagedTop = 100f;

    /// <summary>Under the list: the gap, the message and reset line, and the panel's own margin.</summary>
    private const float Foot = Spacing.Small + 64f + Spacing.Snug;

    public static PopUp Build(SceneObject parent)
    {
        var (keys, panel) = PopupShell.Create<KeysScreen>(parent, TheUIManager.SCREEN.keys, "KEYS", FullSize);
        KeyList.Build(panel, FullTop, 1300f);
        var pages = panel.GetComponent<KeyListPages>()!;
        var rect = panel.GetComponent<UiRect>()!;
        panel.GetComponent<PanelFit>()!.Arrange = room => Arrange(rect, pages, room);
        return PopupShell.Finish(keys, panel);
    }

    private static void Arrange(UiRect panel, KeyListPages pages, Vector2 room)
    {
        if (room.X >= FullSize.X && room.Y >= FullSize.Y)
        {
            panel.Size = FullSize;
            pages.Arrange(FullTop, 1300f, int.MaxValue);
            return;
        }

        panel.Size = PanelFit.Within(FullSize, room);
        var width = panel.Size.X - 2f * (Spacing.Small + KeyListPages.ArrowRoom);
        pages.Arrange(PagedTop, width, (int)((panel.Size.Y - PagedTop - Foot) / KeyList.RowHeight));
    }
}
