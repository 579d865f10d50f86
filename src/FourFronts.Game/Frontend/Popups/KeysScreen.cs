namespace FourFronts.Game.Frontend.Popups;

/// <summary>The keys panel (F1): every shortcut of the game; closed by its close button, Esc or F1 again.</summary>
public sealed class KeysScreen : PopUp
{
}
