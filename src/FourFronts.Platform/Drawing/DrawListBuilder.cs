using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Drawing;

/// <summary>
/// Turns the scene into the frame's draw list: every camera in order of depth (then
/// creation), each with its renderers sorted by sorting order, then depth (farther
/// first), then creation; then the UI canvases; then the immediate-mode labels on top.
/// Its buffers are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class DrawListBuilder
{
    private Camera[] _cameras = new Camera[4];
    private Entry[] _entries = new Entry[256];

    public static void Build(Engine engine, DrawList list) => engine.DrawBuilder.Fill(engine, list);

    private void Fill(Engine engine, DrawList list)
    {
        var cameraCount = GatherCameras(engine.Cameras.All);
        var renderers = engine.Renderers;
        for (var i = 0; i < cameraCount; i++)
        {
            var camera = _cameras[i];
            ref var begin = ref list.Add(DrawKind.BeginCamera);
            begin.Viewport = camera.PixelRect;
            begin.ClearViewport = camera.Clear == CameraClear.SolidColour;
            begin.ClearColour = camera.ClearColour;
            var view = new CameraView(camera);
            var count = GatherRenderers(renderers, camera.CullingMask.Value);
            for (var j = 0; j < count; j++) _entries[j].Renderer.Emit(list, view);
            Array.Clear(_entries, 0, count);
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

    private int GatherRenderers(List<WorldRenderer> all, int mask)
    {
        var n = 0;
        foreach (var r in all)
        {
            if (!r.IsActiveAndEnabled || (mask & (1 << r.SceneObject.Layer)) == 0) continue;
            if (n == _entries.Length) Array.Resize(ref _entries, n * 2);
            _entries[n++] = new Entry(r, r.SortingOrder, r.Transform.Position.Z, r.Serial);
        }

        _entries.AsSpan(0, n).Sort(EntryOrder);
        return n;
    }

    private readonly record struct Entry(WorldRenderer Renderer, int SortingOrder, float Z, long Serial);

    // Cached delegates: sorting through a comparer object would allocate a delegate per sort.
    private static readonly Comparison<Entry> EntryOrder = static (a, b) =>
    {
        if (a.SortingOrder != b.SortingOrder) return a.SortingOrder.CompareTo(b.SortingOrder);
        if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
        return a.Serial.CompareTo(b.Serial);
    };

    private static readonly Comparison<Camera> CameraOrder = static (a, b) =>
    {
        var c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    };
}
