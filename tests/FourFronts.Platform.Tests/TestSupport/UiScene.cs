/*
 * Builds small UI trees from real scene objects and components, so tests can drive focus and input
 * against known positions; an engine must exist first.
 */
using System.Numerics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Platform.Tests.TestSupport;

/// <summary>Canvases and 100 × 60 buttons at given canvas points, for the UI's tests.</summary>
internal static class UiScene
{
    public static SceneObject Canvas()
    {
        var obj = new SceneObject("Canvas");
        obj.AddComponent<Canvas>();
        return obj;
    }

    public static Button MakeButton(SceneObject parent, string name, Vector2 centre)
    {
        var obj = new SceneObject(name);
        obj.SetParent(parent);
        var rect = obj.AddComponent<UiRect>();
        // Anchoring at zero makes the offset count from the parent's origin, so centre can be
        // given directly in canvas points.
        rect.SetAnchor(Vector2.Zero);
        rect.Offset = centre;
        rect.Size = new Vector2(100, 60);
        obj.AddComponent<Image>();
        return obj.AddComponent<Button>();
    }
}
