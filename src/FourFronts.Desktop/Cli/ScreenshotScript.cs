using System.Globalization;
using System.Numerics;
using FourFronts.Desktop.Hosting;
using FourFronts.Game.Gameplay;
using FourFronts.Game.Simulation.Bots;
using FourFronts.Platform;
using FourFronts.Platform.Input;
using FourFronts.Platform.Timing;

namespace FourFronts.Desktop.Cli;

/// <summary>
/// What happens during a screenshot's frames before the picture is taken: taps at canvas
/// pixels (<c>--taps "x,y@frame;..."</c>, 1920×1080, y down, each a press on that frame and a
/// release on the next) and, with <c>--bot greedy|strong|casual</c>, a bot that presses start and plays.
/// <c>--pointer x,y</c> (canvas pixels) rests the pointer there after the last tap, so that what
/// a hover shows is in the picture. <c>--keys "KEY@frame;..."</c> and <c>--pad "BUTTON@frame;..."</c>
/// press keys and pad buttons (see <see cref="ScriptedPresses{T}"/>), through the same input
/// the window's keyboard and pads feed.
/// </summary>
internal sealed class ScreenshotScript
{
    private readonly List<(Vector2 At, int Frame)> _taps = [];
    private readonly TowerBot? _bot;
    private Vector2? _pointer;
    private int _lastTapFrame = -1;
    private ScriptedPresses<Key> _keys = new();
    private ScriptedPresses<PadButton> _pad = new();

    private ScreenshotScript(TowerBot? bot) => _bot = bot;

    /// <exception cref="CommandLineException">A tap or bot that cannot be read.</exception>
    public static ScreenshotScript Parse(CommandLine commandLine)
    {
        TowerBot? bot = null;
        if (commandLine.Option("bot") is { } name)
            bot = TowerBot.Create(name) ?? throw new CommandLineException($"there is no bot \"{name}\"; try {string.Join(", ", TowerBot.Names)}");
        var script = new ScreenshotScript(bot);
        foreach (var tap in (commandLine.Option("taps") ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var at = tap.Split('@');
            var xy = at[0].Split(',');
            if (at.Length != 2 || xy.Length != 2 || !Number(xy[0], out var x) || !Number(xy[1], out var y)
                || !int.TryParse(at[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
            {
                throw new CommandLineException($"a tap reads x,y@frame (canvas pixels, frame from 0), not \"{tap}\"");
            }

            script._taps.Add((new Vector2(x, y), frame));
            script._lastTapFrame = Math.Max(script._lastTapFrame, frame);
        }

        script._keys = ScriptedPresses<Key>.Parse(commandLine.Option("keys"), "--keys", ScriptedPresses<Key>.KeyNamed);
        script._pad = ScriptedPresses<PadButton>.Parse(commandLine.Option("pad"), "--pad", ScriptedPresses<PadButton>.PadNamed);
        if (commandLine.Option("pointer") is { } pointer)
        {
            var xy = pointer.Split(',');
            if (xy.Length != 2 || !Number(xy[0], out var px) || !Number(xy[1], out var py))
                throw new CommandLineException($"--pointer reads x,y in canvas pixels, not \"{pointer}\"");
            script._pointer = new Vector2(px, py);
        }

        return script;
    }

    /// <summary>Feeds frame <paramref name="frame"/>'s input, then runs the step.</summary>
    public void Step(Engine engine, int frame)
    {
        DevelopmentCrash.At(DevelopmentCrash.AtFrame);
        if (_bot is not null)
        {
            if (frame == 1 && TheGameStatus.Instance is { m_eGamestatus: TheGameStatus.GAME_STATUS.Loading } status) status.m_buStartGame?.Click();
            if (frame >= 1) _bot.Tick(Time.DeltaTime);
        }

        foreach (var (at, tapFrame) in _taps)
        {
            if (tapFrame == frame)
            {
                engine.Input.SetPointerPosition(at);
                engine.Input.PointerPressed();
            }
            else if (tapFrame + 1 == frame)
            {
                engine.Input.SetPointerPosition(at);
                engine.Input.PointerReleased();
            }
        }

        if (_pointer is { } rest && frame > _lastTapFrame + 1) engine.Input.SetPointerPosition(rest);
        _keys.Feed(frame, engine.Input.SetKey);
        if (_pad.Count > 0) engine.Input.PadConnected = true;
        _pad.Feed(frame, engine.Input.SetPadButton);
        engine.Step();
    }

    private static bool Number(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
