using FourFronts.Platform.Scene;

namespace FourFronts.Platform;

/// <summary>A component's step threw; carries which component and which step.</summary>
public sealed class ComponentException : Exception
{
    public ComponentException(Component component, string step, Exception inner)
        : base($"{step} of {component.GetType().Name} on \"{component.SceneObject.Name}\" failed: {inner.Message}", inner)
    {
        Step = step;
    }

    public string Step { get; }
}
