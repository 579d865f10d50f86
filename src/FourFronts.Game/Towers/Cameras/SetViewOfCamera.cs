using FourFronts.Platform.Drawing;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;

namespace FourFronts.Game.Towers.Cameras;

/// <summary>
/// Fits the picture to a 16:9 area of the screen: a wider or taller screen gets black
/// bars, painted by a background camera drawn before every other camera.
/// </summary>
public sealed class SetViewOfCamera : Component
{
    /// <summary>The playfield's shape.</summary>
    public const float TargetRatio = 16f / 9f;

    protected override void Start()
    {
        if (Camera.Main is { } main) SetCameraForPopupCanvas(main);
    }

    /// <summary>Fits <paramref name="_cam"/> to the screen; adds the black background camera when bars are needed.</summary>
    public static void SetCameraForPopupCanvas(Camera _cam) => SetCameraForScreen(_cam, Screen.Width, Screen.Height);

    public static void SetCameraForScreen(Camera _cam, float width, float height)
    {
        _cam.Viewport = FitViewport(width, height);
        if (_cam.Viewport == ViewportRect.Full) return;

        var background = new SceneObject("BackgroundCam");
        var camera = background.AddComponent<Camera>();
        camera.Depth = int.MinValue;
        camera.Clear = CameraClear.SolidColour;
        camera.ClearColour = Colour.Black;
        camera.CullingMask = LayerMask.Nothing;
    }

    /// <summary>The largest 16:9 viewport on a screen of this size, centred (fractions of the screen).</summary>
    public static ViewportRect FitViewport(float width, float height)
    {
        var ratio = width / height;
        if (ratio > TargetRatio)
        {
            var w = height * 16f / 9f / width;
            return new ViewportRect((1f - w) * 0.5f, 0f, w, 1f);
        }

        if (ratio < TargetRatio)
        {
            var h = width * 9f * 0.0625f / height;
            return new ViewportRect(0f, (1f - h) * 0.5f, 1f, h);
        }

        return ViewportRect.Full;
    }
}
