using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Input;

/// <summary>
/// Presses on world objects: a press that reaches the map (not a UI element) picks the
/// collider under the pointer through the main camera and tells its object's components
/// <c>OnMouseDown</c>; releasing over the same collider tells them <c>OnMouseUpAsButton</c>.
/// </summary>
internal sealed class WorldPointer
{
    private readonly Engine _engine;
    private Collider2D? _pressed;

    public WorldPointer(Engine engine) => _engine = engine;

    public void HandlePress()
    {
        var input = _engine.Input;
        if (input.PointerDownOnWorld)
        {
            _pressed = ColliderUnderPointer();
            if (_pressed is not null) Tell(_pressed.SceneObject, SceneGraph.Step.MouseDown);
        }

        if (!input.PointerUp) return;
        var pressed = _pressed;
        _pressed = null;
        if (pressed is null || !pressed.IsLive || !input.PointerUpOnWorld) return;
        if (ColliderUnderPointer() == pressed) Tell(pressed.SceneObject, SceneGraph.Step.MouseUpAsButton);
    }

    private Collider2D? ColliderUnderPointer()
    {
        var camera = _engine.Cameras.Main;
        if (camera is null) return null;
        var world = camera.ScreenToWorldPoint(_engine.Input.PointerPosition);
        return _engine.Physics.OverlapPoint(new(world.X, world.Y), LayerMask.DefaultRaycastLayers.Value);
    }

    private void Tell(SceneObject obj, SceneGraph.Step step)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled) _engine.Objects.Call(c, step);
        }
    }
}
