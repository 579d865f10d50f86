namespace FourFronts.Game.Frontend;

/// <summary>
/// Every keyboard shortcut of the desktop game, in the words the keys panel (F1) and the
/// settings' keys page show. One list, so the two never disagree.
/// </summary>
public static class KeyShortcuts
{
    public static readonly (string Keys, string Does)[] All =
    [
        ("Esc", "Close the window in front; in a level, pause"),
        ("P", "Pause or resume the level"),
        ("Enter", "Play the level of the open level-start window"),
        ("Arrows, wheel", "Turn the pages of the level map"),
        ("Space", "Start the level, or halt and go on"),
        ("F", "Fast-forward on or off"),
        ("1 – 6", "Build that tower on the chosen spot"),
        ("U / S", "Upgrade or sell the chosen tower"),
        ("F11, Alt+Enter", "Full screen on or off"),
        ("F3", "Frame rate on or off"),
        ("F1", "This list of keys"),
    ];
}
