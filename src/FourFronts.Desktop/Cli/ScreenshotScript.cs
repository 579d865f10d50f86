using System.Globalization;
using System.Numerics;
using FourFronts.Desktop.Hosting;
using FourFronts.Game.Context;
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
/// press keys and pad buttons (see <see cref="ScriptedPresses"/>) through the same input the
/// window's keyboard and pads feed.
/// </summary>
internal sealed class ScreenshotScript
{
    private readonly IReadOnlyList<(Vector2 At, int Frame)> _taps;
    private readonly TowerBot? _bot;
    private readonly Vector2? _pointer;
    private readonly int _lastTapFrame = -1;
    private readonly IReadOnlyList<(Key Key, int Frame)> _keys;
    private readonly IReadOnlyList<(PadButton Button, int Frame)> _pad;

    /// <summary>The script of the run's taps, pointer and bot, all checked when the command line was read.</summary>
    public ScreenshotScript(RunSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        _bot = settings.Bot is { } name ? TowerBot.Create(name) : null;
        _taps = settings.Taps;
        foreach (var (_, frame) in _taps) _lastTapFrame = Math.Max(_lastTapFrame, frame);
        _pointer = settings.Pointer;
        _keys = settings.KeyPresses;
        _pad = settings.PadPresses;
    }

    /// <summary>The taps of <c>--taps "x,y@frame;..."</c>.</summary>
    /// <exception cref="CommandLineException">A tap that cannot be read.</exception>
    public static IReadOnlyList<(Vector2 At, int Frame)> ReadTaps(string text)
    {
        var taps = new List<(Vector2 At, int Frame)>();
        foreach (var tap in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var at = tap.Split('@');
            var xy = at[0].Split(',');
            if (at.Length != 2 || xy.Length != 2 || !Number(xy[0], out var x) || !Number(xy[1], out var y)
                || !int.TryParse(at[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var frame) || frame < 0)
            {
                throw new CommandLineException($"a tap reads x,y@frame (canvas pixels, frame from 0), not \"{tap}\"");
            }

            taps.Add((new Vector2(x, y), frame));
        }
        return taps;
    }

    /// <summary>The resting place of <c>--pointer x,y</c>.</summary>
    /// <exception cref="CommandLineException">It cannot be read.</exception>
    public static Vector2 ReadPointer(string text)
    {
        var xy = text.Split(',');
        if (xy.Length != 2 || !Number(xy[0], out var px) || !Number(xy[1], out var py))
            throw new CommandLineException($"--pointer reads x,y in canvas pixels, not \"{text}\"");
        return new Vector2(px, py);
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
        ScriptedPresses.Feed(_keys, frame, engine.Input.SetKey);
        if (_pad.Count > 0) engine.Input.PadConnected = true;
        ScriptedPresses.Feed(_pad, frame, engine.Input.SetPadButton);
        engine.Step();
    }

    private static bool Number(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}
