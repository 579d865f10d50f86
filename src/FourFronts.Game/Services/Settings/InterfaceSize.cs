using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Services.Settings;

/// <summary>
/// Draws its canvas at the player's interface size, and at a new choice in the settings at
/// once. Each screen lays itself out for the room that leaves (its reflow reads
/// <see cref="Canvas.LogicalSize"/>): nothing here makes the size smaller than chosen.
/// </summary>
public sealed class InterfaceSize : Component
{
    private Canvas? _canvas;

    /// <summary>The scale the canvas is drawn at now.</summary>
    public float Scale => _canvas?.Scale ?? 1f;

    protected override void Awake()
    {
        _canvas = GetComponent<Canvas>();
        Apply();
    }

    protected override void Update() => Apply();

    private void Apply() => _canvas?.Scale = PlayerSettings.Current.InterfaceScale / 100f;
}
