namespace FourFronts.Game.Frontend;

/// <summary>
/// The short "well done" overlay over a reward. It never counts as showing, so it does not
/// hold the game; a lifetime on its object takes it away again.
/// </summary>
public sealed class ScreenSussecc : PopUp
{
}
