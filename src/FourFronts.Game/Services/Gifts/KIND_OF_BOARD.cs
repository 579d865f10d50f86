namespace FourFronts.Game.Services.Gifts;

/// <summary>What a board shows and does: the gem balance (opens the item shop) or the free-gem video.</summary>
public enum KIND_OF_BOARD
{
    gem = 0,
    button_free_gem = 1,
}
