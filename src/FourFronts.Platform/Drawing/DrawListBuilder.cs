using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Drawing;

/// <summary>
/// Turns the scene into the frame's draw list: every camera in order of depth (then
/// creation), each with its renderers in drawing order (<see cref="DrawOrder"/>); then the
/// UI canvases; then the immediate-mode labels on top. Its buffers are reused, so a steady
/// frame allocates nothing.
/// </summary>
internal sealed class DrawListBuilder
{
    private Camera[] _cameras = new Camera[4];

    public DrawListBuilder(TransformStore transforms)
    {
        Renderers = new DrawOrder(transforms);
        transforms.DrawsFor(Renderers);
    }

    /// <summary>The live renderers, in drawing order as of the last frame built.</summary>
    public DrawOrder Renderers { get; }

    public static void Build(Engine engine, DrawList list) => engine.DrawBuilder.Fill(engine, list);

    private void Fill(Engine engine, DrawList list)
    {
        var cameraCount = GatherCameras(engine.Cameras.All);
        var renderers = Renderers;
        if (cameraCount > 0) renderers.Update();
        for (var i = 0; i < cameraCount; i++)
        {
            var camera = _cameras[i];
            ref var begin = ref list.CameraOf(list.Add(DrawKind.BeginCamera));
            begin.Viewport = camera.PixelRect;
            begin.ClearViewport = camera.Clear == CameraClear.SolidColour;
            begin.ClearColour = camera.ClearColour;
            renderers.Emit(list, new CameraView(camera), camera.CullingMask.Value);
        }

        Array.Clear(_cameras, 0, cameraCount);
        engine.Ui.Emit(list);
        engine.Gui.Emit(list);
    }

    private int GatherCameras(List<Camera> all)
    {
        var n = 0;
        foreach (var c in all)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (n == _cameras.Length) Array.Resize(ref _cameras, n * 2);
            _cameras[n++] = c;
        }

        _cameras.AsSpan(0, n).Sort(CameraOrder);
        return n;
    }

    // A cached delegate: sorting through a comparer object would allocate a delegate per sort.
    private static readonly Comparison<Camera> CameraOrder = static (a, b) =>
    {
        var c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    };
}
