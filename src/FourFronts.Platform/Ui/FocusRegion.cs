using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Ui;

/// <summary>
/// Where the keyboard's and pad's focus may go in this step: nowhere (the scene answers the
/// arrows itself, as a level does with its build spots), anywhere on the top-most canvas
/// that has a button, or only inside one object's tree (the popup in front).
/// </summary>
public readonly record struct FocusRegion(bool Off, SceneObject? Root)
{
    public static FocusRegion Nowhere => new(true, null);

    public static FocusRegion Anywhere => new(false, null);

    public static FocusRegion Inside(SceneObject root) => new(false, root);
}
