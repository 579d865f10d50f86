using FourFronts.Platform.Input;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend.Keyboard;

/// <summary>
/// A scene's say on the keyboard's and pad's focus when no popup of the screen manager is in
/// front: the UI's buttons, one panel of them, or nothing (the scene moves its own cursor
/// with the arrows: the levels of the level map, the build spots of a level).
/// </summary>
public interface IFocusScene
{
    FocusRegion FocusRegion { get; }

    /// <summary>An arrow found no button in its direction; true when the scene used it.</summary>
    bool FocusEdge(GameAction direction);
}
