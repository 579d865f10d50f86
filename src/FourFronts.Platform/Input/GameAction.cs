namespace FourFronts.Platform.Input;

/// <summary>
/// What the player can ask of the game with a key or a pad button. Screens read actions,
/// never keys, so that a rebound key, the default key and the pad all do the same thing.
/// </summary>
public enum GameAction
{
    Back,
    Confirm,
    Pause,
    FocusUp,
    FocusDown,
    FocusLeft,
    FocusRight,
    FocusNext,
    StartOrHalt,
    FastForward,
    NormalSpeed,
    Build1,
    Build2,
    Build3,
    Build4,
    Build5,
    Build6,
    Upgrade,
    Sell,
    Support1,
    Support2,
    Support3,
    Support4,
    WaveCard,
    KeysPanel,
    FrameRate,
    FullScreen,
}
