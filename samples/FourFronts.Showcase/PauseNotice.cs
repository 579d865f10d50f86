using FourFronts.Platform.Scene;
using FourFronts.Platform.Ui;

namespace FourFronts.Showcase;

/// <summary>Says on screen when the window has lost focus or been minimised, as the game will pause then.</summary>
internal sealed class PauseNotice : Component
{
    private const string Running = "Window active";
    private const string Paused = "Paused: the window lost focus";

    private Text? _text;

    protected override void Awake()
    {
        _text = GetComponent<Text>();
        _text?.Value = Running;
    }

    protected override void OnApplicationPause(bool paused)
    {
        _text?.Value = paused ? Paused : Running;
    }
}
