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
    private WorldRenderer[] _gathered = new WorldRenderer[256];
    private ulong[] _keys = new ulong[256];
    private int[] _order = new int[256];
    private ulong[] _spareKeys = new ulong[256];
    private int[] _spareOrder = new int[256];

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
            for (var j = 0; j < count; j++) _gathered[_order[j]].Emit(list, view);
            Array.Clear(_gathered, 0, count);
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

    /// <summary>
    /// Gathers the camera's renderers and leaves their drawing order in <see cref="_order"/>.
    /// The engine's renderer list is in creation order, so a stable sort on (sorting order,
    /// depth) keeps the older first among equals without comparing ages.
    /// </summary>
    private int GatherRenderers(List<WorldRenderer> all, int mask)
    {
        var n = 0;
        foreach (var r in all)
        {
            if (!r.IsActiveAndEnabled || (mask & (1 << r.SceneObject.Layer)) == 0) continue;
            if (n == _gathered.Length) Grow();
            _gathered[n] = r;
            _keys[n] = SortKey(r.SortingOrder, r.Transform.Position.Z);
            _order[n] = n;
            n++;
        }

        RenderOrder.Sort(_keys.AsSpan(0, n), _order.AsSpan(0, n), _spareKeys.AsSpan(0, n), _spareOrder.AsSpan(0, n));
        return n;
    }

    /// <summary>Sorting order in the high half, depth in the low half (farther, larger z, first), as unsigned.</summary>
    private static ulong SortKey(int sortingOrder, float z)
    {
        // -0 and 0 are the same depth; their bit patterns are not.
        var bits = BitConverter.SingleToUInt32Bits(z == 0f ? 0f : z);
        var nearerFirst = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        return ((ulong)(uint)(sortingOrder ^ int.MinValue) << 32) | ~nearerFirst;
    }

    private void Grow()
    {
        var size = _gathered.Length * 2;
        Array.Resize(ref _gathered, size);
        Array.Resize(ref _keys, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _spareKeys, size);
        Array.Resize(ref _spareOrder, size);
    }

    // A cached delegate: sorting through a comparer object would allocate a delegate per sort.
    private static readonly Comparison<Camera> CameraOrder = static (a, b) =>
    {
        var c = a.Depth.CompareTo(b.Depth);
        return c != 0 ? c : a.Serial.CompareTo(b.Serial);
    };
}
