using System.Numerics;
using FourFronts.Game.Services.Gifts;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Content.UiKit;

public static partial class UiKit
{
    /// <summary>The gem board: the player's gems; a press opens the item shop.</summary>
    public static Board GemBoard(SceneObject parent, Vector2 anchor, Vector2 offset) =>
        Board(GemBoardSlot(parent, "Board_Gem", anchor, offset), KIND_OF_BOARD.gem);

    /// <summary>The free-gem board: the gems one video pays; a press plays the video.</summary>
    public static Board FreeGemBoard(SceneObject parent, Vector2 anchor, Vector2 offset) =>
        Board(GemBoardSlot(parent, "Board_FreeGem", anchor, offset, "Icon_Video"), KIND_OF_BOARD.button_free_gem);

    private static Board Board(Platform.Ui.Button slot, KIND_OF_BOARD kind)
    {
        var board = slot.SceneObject.AddComponent<Board>();
        board.eKindOfBoard = kind;
        board.HandleShowInfo();
        return board;
    }
}
