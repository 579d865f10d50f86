using System.Collections;
using System.Globalization;
using FourFronts.Game.Services.Settings;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Timing;
using FourFronts.Platform.Ui;

namespace FourFronts.Game.Frontend;

/// <summary>
/// The frame-rate label in the top-right corner: pictures drawn over the real seconds
/// they took, measured every <see cref="frequency"/> seconds. It shows while the
/// "ShowFPS" setting is on (the settings switch or F3).
/// </summary>
public sealed class ShowFPS : Component
{
    /// <summary>Seconds between two measurements.</summary>
    public float frequency = 1f;

    /// <summary>The label's text, empty until the first measurement.</summary>
    public string fps = "";

    /// <summary>
    /// Canvas pixels: wide enough for "FPS: 144" at the smallest readable size, inside the
    /// screen, and under the round button (and its caption) every scene keeps in its top-right corner.
    /// </summary>
    public static readonly PixelRect Rect = new(Screen.Width - 190f, 180f, 170f, 40f);

    public const float FontSize = 28f;

    private readonly string[] _texts = new string[1000];
    private Wait? _pause;
    private float _pauseSeconds;

    protected override void Start() => StartCoroutine(FPS());

    /// <summary>
    /// Counts drawn pictures, not game steps: the game always takes 60 steps a second, and
    /// what the player wants to know is how many of them reach the screen. The wait is in
    /// real time, so the figure keeps coming while the game is paused.
    /// </summary>
    public IEnumerator FPS()
    {
        while (true)
        {
            var framesAtNote = Time.DrawnFrameCount;
            var realAtNote = Time.RealtimeSinceStartup;
            // one wait kept for as long as the frequency stands: a new one each second is garbage
            if (_pause is null || _pauseSeconds != frequency) (_pause, _pauseSeconds) = (Wait.RealSeconds(frequency), frequency);
            yield return _pause;
            var seconds = Time.RealtimeSinceStartup - realAtNote;
            if (seconds <= 0f) continue;
            var rate = (int)MathF.Round((Time.DrawnFrameCount - framesAtNote) / seconds);
            fps = Text(rate);
        }
    }

    protected override void Update()
    {
        if (fps.Length == 0 || !PlayerSettings.Current.ShowFps) return;
        DebugGui.Label(Rect, fps, FontSize);
    }

    /// <summary>The label for a rate, made once per rate so measuring allocates nothing after warm-up.</summary>
    private string Text(int rate)
    {
        if ((uint)rate >= (uint)_texts.Length) return "FPS: " + rate.ToString(CultureInfo.InvariantCulture);
        return _texts[rate] ??= "FPS: " + rate.ToString(CultureInfo.InvariantCulture);
    }
}
