using System.Numerics;
using FourFronts.Game.Frontend.Popups;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Towers.Cameras;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Content.Scenes;

/// <summary>What every front-end scene starts with: a 16:9 camera, a canvas and, if asked, the opening veil.</summary>
internal static class FrontScene
{
    /// <summary>The scene's own canvas, below the screen manager's popups.</summary>
    public const int CanvasOrder = 10;

    /// <summary>A scene-owned popup (the level-start and quit screens) draws above the scene's canvas.</summary>
    public const int ScenePopupOrder = 50;

    public static readonly Colour NightBlue = Colour.FromBytes(16, 38, 66);

    public sealed record Parts(Camera Camera, SceneObject Canvas);

    public static Parts Build(float cameraHalfHeight = 4f)
    {
        // a choice from outside counts for the first scene of the run, whichever it is
        new SceneObject("LaunchChoice").AddComponent<LaunchChoice>();
        var obj = new SceneObject("Main Camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = cameraHalfHeight;
        camera.IsMain = true;
        camera.ClearColour = NightBlue;
        obj.AddComponent<SetViewOfCamera>();
        return new Parts(camera, NewCanvas("Canvas", camera, CanvasOrder));
    }

    public static SceneObject NewCanvas(string name, Camera camera, int order)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.Camera = camera;
        canvas.SortingOrder = order;
        return obj;
    }

    /// <summary>A full-screen picture behind everything on the canvas.</summary>
    public static Image Background(SceneObject canvas, string sprite)
    {
        var image = UiKit.UiKit.Picture(canvas, "Background", sprite, UiKit.UiKit.TopLeft, Vector2.Zero, Vector2.Zero, NightBlue);
        image.RaycastTarget = false;
        image.GetComponent<UiRect>()!.Stretch();
        return image;
    }

    /// <summary>The black veil that fades the scene in (last on the canvas, so over everything of it).</summary>
    public static Screen_Loading LoadingVeil(Camera camera, float seconds = 1.2f)
    {
        var canvas = NewCanvas("Canvas_Loading", camera, ScenePopupOrder + 10);
        var veil = UiKit.UiKit.Decoration(canvas, "Screen_Loading", "Ui_White", UiKit.UiKit.TopLeft, Vector2.Zero, Vector2.Zero, Colour.Black);
        veil.Color = Colour.Black;
        veil.GetComponent<UiRect>()!.Stretch();
        var loading = veil.SceneObject.AddComponent<Screen_Loading>();
        loading.m_fTime = seconds;
        return loading;
    }
}
