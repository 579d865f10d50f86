using System.Numerics;

namespace FourFronts.Platform.Scene;

/// <summary>
/// A named template: a factory that builds a fresh object tree into a root it is given.
/// The factory adds children and components and sets their fields; nothing wakes until
/// the whole tree exists. A factory that deactivates the root makes an object that is
/// created inactive. <see cref="Template"/> is a built copy that is never activated,
/// for reading authored fields without creating anything in the scene.
/// </summary>
public sealed class Prefab
{
    private readonly Action<SceneObject> _build;
    private Engine? _templateEngine;
    private SceneObject? _template;

    public Prefab(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>
    /// A copy built once per engine and never activated: no Awake, no Update, not found
    /// by <see cref="SceneObject.Find"/>, untouched by scene loads.
    /// </summary>
    public SceneObject Template
    {
        get
        {
            var engine = Engine.Current;
            if (_template is null || _templateEngine != engine || _template.Removed)
            {
                var root = new SceneObject(engine, Name, isTemplate: true);
                engine.Objects.BeginBuild();
                try { _build(root); }
                finally { engine.Objects.EndBuild(); }
                _template = root;
                _templateEngine = engine;
            }

            return _template;
        }
    }

    /// <summary>Reads a component of the template's root (for example an enemy type's authored fields).</summary>
    public T? TemplateComponent<T>() where T : class => Template.GetComponent<T>();

    internal SceneObject Build(Engine engine, SceneObject? parent, Vector3? position, float rotation)
    {
        var objects = engine.Objects;
        objects.BeginBuild();
        try
        {
            var root = new SceneObject(engine, Name, isTemplate: false);
            _build(root);
            if (parent is not null) root.SetParent(parent, keepWorldPlacement: false);
            if (position is { } p)
            {
                root.Transform.Position = p;
                root.Transform.Rotation = rotation;
            }

            return root;
        }
        finally
        {
            objects.EndBuild();
        }
    }

    public override string ToString() => Name;
}
