using FourFronts.Platform.Assets;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Input;
using FourFronts.Platform.Physics;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Platform;

/// <summary>
/// One run of the game: its services, the objects of the current scene and the ones
/// that survive scene loads, time, input and the random generator. The host feeds input
/// and calls <see cref="Step"/> once per fixed 1/60 s step, then
/// <see cref="BuildDrawList"/> once per drawn frame. Only one engine is current at a
/// time; the static façades (<see cref="Time"/>, <see cref="Input.Input"/>,
/// <see cref="Random"/>, <see cref="SceneObject.Find"/>, <see cref="Assets.Assets"/>,
/// <see cref="Camera.Main"/>) read <see cref="Current"/>.
/// </summary>
/// <remarks>What one step does, and in which order, is written in <see cref="Component"/>'s remarks.</remarks>
public sealed class Engine : IDisposable
{
    private static Engine? _current;

    private readonly Dictionary<string, Action<Engine>> _scenes = new(StringComparer.Ordinal);
    private string? _pendingScene;
    private bool _disposed;
    private readonly RepeatedErrors _errors;

    public Engine(EngineServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        Services = services;
        Log = services.Log;
        _errors = new RepeatedErrors(services.Log);
        Time = new FrameClock();
        Input = new InputState();
        Random = new SeededRandom(services.Seed);
        CosmeticRandom = new SeededRandom(services.Seed ^ Platform.CosmeticRandom.StreamSalt);
        Layers = new LayerTable();
        Transforms = new TransformStore();
        DrawBuilder = new DrawListBuilder(Transforms);
        Objects = new SceneGraph(this);
        Routines = new RoutineRunner(this);
        Schedule = new ScheduledCalls(this);
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Pointer = new WorldPointer(this);
        Audio = new AudioState(services.Audio);
        Assets = new AssetStore(services.ContentRoot);
        Gui = new ImmediateGui();
        Cameras = new CameraList();
        _current = this;
    }

    /// <summary>The engine the static façades read. Throws when none is running.</summary>
    public static Engine Current => _current
        ?? throw new InvalidOperationException("No engine is running: create an Engine before touching scene objects, time, input or assets.");

    /// <summary>The current engine, or null between runs.</summary>
    public static Engine? CurrentOrNull => _current;

    public EngineServices Services { get; }

    public Os.ILog Log { get; }

    public FrameClock Time { get; }

    public InputState Input { get; }

    public SeededRandom Random { get; }

    /// <summary>The stream of effects that only show or sound (see <see cref="Platform.CosmeticRandom"/>).</summary>
    public SeededRandom CosmeticRandom { get; }

    public LayerTable Layers { get; }

    public AssetStore Assets { get; }

    /// <summary>Name of the scene that was loaded last (null before the first load).</summary>
    public string? CurrentScene { get; private set; }

    /// <summary>True while the window has lost focus or is minimised.</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>
    /// When true, an exception thrown by a component's step is rethrown after it has
    /// been logged (tests want to see it); when false the step is skipped and the game
    /// goes on, as a player expects.
    /// </summary>
    public bool RethrowComponentErrors { get; set; }

    /// <summary>How many component steps have thrown so far.</summary>
    public int ComponentErrorCount { get; private set; }

    internal SceneGraph Objects { get; }

    internal RoutineRunner Routines { get; }

    internal ScheduledCalls Schedule { get; }

    internal PhysicsWorld Physics { get; }

    internal UiSystem Ui { get; }

    /// <summary>The keyboard's and pad's focus over the UI's buttons.</summary>
    public FocusNavigator Focus => Ui.Focus;

    internal WorldPointer Pointer { get; }

    internal AudioState Audio { get; }

    internal ImmediateGui Gui { get; }

    internal CameraList Cameras { get; }

    internal DrawListBuilder DrawBuilder { get; }

    /// <summary>Every transform's values, by field (<see cref="TransformStore"/>).</summary>
    internal TransformStore Transforms { get; }

    /// <summary>True while <see cref="Step"/> runs; false between steps (where a bot or a test acts).</summary>
    public bool IsStepping { get; private set; }

    /// <summary>
    /// Raised at the very start of every step, before anything of the step happens: the one
    /// moment at which player commands take effect, live or replayed, so that a recorded run
    /// replays step for step (see the game's PlayerCommands).
    /// </summary>
    public event Action? StepStarting;

    /// <summary>Raised once a step is wholly done: the state a recorded run's checks compare.</summary>
    public event Action? StepEnded;

    /// <summary>How many steps the host runs per frame of real time (1; a replay viewer's x2, x4, x8), and extra steps it owes.</summary>
    public StepPace Pace { get; } = new();

    /// <summary>Registers a scene; <paramref name="build"/> creates its objects when it is loaded.</summary>
    public void RegisterScene(string name, Action<Engine> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        _scenes[name] = build;
    }

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    /// <summary>Every registered scene's name, in no set order.</summary>
    public IReadOnlyCollection<string> SceneNames => _scenes.Keys;

    /// <summary>
    /// Creates objects outside a scene load the way a scene's builder does: every Awake
    /// waits until <paramref name="build"/> has made the whole tree and set its fields.
    /// </summary>
    public void Build(Action build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Objects.BeginBuild();
        try { build(); }
        finally { Objects.EndBuild(); }
    }

    /// <summary>
    /// Replaces every object of the current scene, except the survivors, with the objects
    /// of the named scene. The swap happens at the next frame boundary.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name))
            throw new ArgumentException($"Scene \"{name}\" is not registered.", nameof(name));
        _pendingScene = name;
    }

    /// <summary>Advances the game by one fixed step.</summary>
    public void Step()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _current = this;
        StepStarting?.Invoke();
        ApplyPendingScene();
        Objects.Flush();
        Time.Advance();
        Input.BeginStep();
        Gui.Clear();
        IsStepping = true;
        try
        {
            Ui.HandlePointer();
            Ui.Focus.Handle();
            Pointer.HandlePress();
            Objects.RunStarts();
            Objects.RunUpdates();
            Schedule.Run();
            Routines.Run();
            Physics.CheckTriggers();
        }
        finally
        {
            IsStepping = false;
        }

        Objects.Flush();
        ApplyPendingScene();
        StepEnded?.Invoke();
    }

    /// <summary>
    /// Lets the interface take the pointer without a step: nothing moves, no time passes, but a
    /// button can be pressed (the replay viewer's pause and speeds, while it stands still).
    /// </summary>
    public void HandleInterfaceOnly()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _current = this;
        Input.BeginStep();
        IsStepping = true;
        try
        {
            Ui.HandlePointer();
        }
        finally
        {
            IsStepping = false;
        }

        Objects.Flush();
    }

    /// <summary>Steps for <paramref name="seconds"/> of unscaled time (rounded to whole steps).</summary>
    public void StepSeconds(float seconds)
    {
        var steps = (int)Math.Round(seconds / FrameClock.FixedStep);
        for (var i = 0; i < steps; i++) Step();
    }

    /// <summary>Fills <paramref name="list"/> with what the current frame shows, in drawing order.</summary>
    public void BuildDrawList(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        ObjectDisposedException.ThrowIf(_disposed, this);
        list.Clear();
        Time.FrameDrawn();
        DrawListBuilder.Build(this, list);
    }

    /// <summary>The window lost (true) or regained (false) focus; components hear <c>OnApplicationPause</c>.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (IsApplicationPaused == paused) return;
        IsApplicationPaused = paused;
        Objects.BroadcastApplicationPause(paused);
    }

    /// <summary>
    /// Destroys everything, survivors included, and stops being current; an engine that was
    /// current before (a newer one, when an older run is disposed late) stays current.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        var previous = _current;
        _current = this;
        Objects.DestroyEverything();
        Audio.StopAll();
        _errors.Summarise();
        _disposed = true;
        _current = previous == this ? null : previous;
    }

    /// <summary>Tells the player of trouble they must know about, and writes it to the log.</summary>
    public void TellPlayer(string title, string message)
    {
        Log.Write($"{title}: {message}");
        Services.Messages.Show(title, message);
    }

    internal void ReportComponentError(Component component, string step, Exception error)
    {
        ComponentErrorCount++;
        _errors.Report(component, step, error);
        if (RethrowComponentErrors) throw new ComponentException(component, step, error);
    }

    private void ApplyPendingScene()
    {
        if (_pendingScene is null) return;
        var name = _pendingScene;
        _pendingScene = null;
        Objects.DestroySceneObjects();
        Routines.Compact();
        Schedule.Compact();
        CurrentScene = name;
        Objects.Build(_scenes[name], this);
    }
}
