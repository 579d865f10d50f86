using FourFronts.Platform.Scene;

namespace FourFronts.Platform.Tests.TestSupport;

/// <summary>Writes each step it receives as "ObjectName.Step" into <see cref="Log"/>.</summary>
internal sealed class StepRecorder : Component
{
    /// <summary>Shared by every recorder; the tests run one at a time.</summary>
    public static List<string> Log { get; } = [];

    /// <summary>Runs inside Update, once, on the given frame.</summary>
    public Action? DuringUpdate { get; set; }

    private void Note(string step) => Log.Add($"{Name}.{step}");

    protected override void Awake() => Note("Awake");

    protected override void OnEnable() => Note("OnEnable");

    protected override void OnDisable() => Note("OnDisable");

    protected override void Start() => Note("Start");

    protected override void Update()
    {
        Note("Update");
        var action = DuringUpdate;
        DuringUpdate = null;
        action?.Invoke();
    }

    protected override void OnDestroy() => Note("OnDestroy");
}
