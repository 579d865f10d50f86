using FourFronts.Desktop.Cli;
using FourFronts.Desktop.Rendering;
using FourFronts.Desktop.Tests.Hosting;
using FourFronts.Game.Context;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace FourFronts.Desktop.Tests.Rendering;

/// <summary>One text of a rendered frame: what it says, where, its own colour and what lies behind it.</summary>
internal sealed record TextReading(string Text, PixelRect Box, double TextLuminance, double BackLuminance, int Pixels, float EmPixels)
{
    /// <summary>The contrast ratio of the text's fill against what lies behind it (1 to 21).</summary>
    public double Ratio => (Math.Max(TextLuminance, BackLuminance) + 0.05) / (Math.Min(TextLuminance, BackLuminance) + 0.05);

    public override string ToString() => $"\"{Text.ReplaceLineEndings(" ")}\" at ({Box.X:F0}, {Box.Y:F0}): {Ratio:F2}:1 (text {TextLuminance:F3}, behind {BackLuminance:F3}) over {Pixels} px";
}

/// <summary>
/// Reads every text of a frame off the picture itself: the frame is drawn three times, as it
/// is, with its texts hidden (what lies behind them) and with its texts as a plain magenta
/// mask without outline (which pixels are the letters' fill). For each text the fill's
/// luminance in the first picture is set against the same pixels of the second.
/// </summary>
internal static class TextReadings
{
    private const int Width = (int)DrawList.CanvasWidth;
    private const int Height = (int)DrawList.CanvasHeight;
    private static readonly Colour Mask = new(1f, 0f, 1f);

    /// <summary>The screenshot verb's scene for <paramref name="args"/> (after "screenshot FILE"), read.</summary>
    public static List<TextReading> Of(params string[] args) => Of(args, prepare: null);

    /// <summary>As <see cref="Of(string[])"/>, with <paramref name="prepare"/> run on the engine before the frame is drawn.</summary>
    public static List<TextReading> Of(string[] args, Action<Engine>? prepare)
    {
        var data = Directory.CreateTempSubdirectory("fourfronts-contrast-").FullName;
        try
        {
            string[] all = ["screenshot", Path.Combine(data, "unused.png"), .. args, "--data-dir", Path.Combine(data, "data")];
            var settings = RunSettings.Read(CommandLine.Parse(all, verb => verb == "screenshot"), ScreenshotVerb.Spec.AllOptions);
            using var stage = ScreenshotVerb.Stage(settings, extraScenes: null);
            prepare?.Invoke(stage.Engine);
            stage.Engine.Step();
            return Read(stage);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static List<TextReading> Read(ScreenshotVerb.ScreenshotStage stage)
    {
        var graphics = SharedOffscreenDevice.Value;
        using var renderer = new GameRenderer(graphics.Device, stage.Setup.Services.ContentRoot, stage.Setup.Log);
        var list = new DrawList();
        stage.Engine.BuildDrawList(list);
        var texts = new List<(string Text, PixelRect Box, float Em, Colour Fill)>();
        var commands = list.Commands;
        var front = FrontLayer(commands);
        for (var index = front; index < commands.Length; index++)
        {
            var command = commands[index];
            if (command.Kind != DrawKind.Text || command.Colour.A <= 0f) continue;
            var part = list.TextOf(command);
            var text = part.Text.ToString();
            if (text.Trim().Length == 0 || command.Size.X <= 0f || command.Size.Y <= 0f) continue;
            texts.Add((text, BoxOf(command, part.Align), command.Width, command.Colour));
        }

        var shown = Draw(graphics.Device, renderer, list);
        list.RecolourTexts(Colour.Clear, Colour.Clear);
        var behind = Draw(graphics.Device, renderer, list);
        list.RecolourTexts(Mask, Colour.Clear);
        var mask = Draw(graphics.Device, renderer, list);

        var readings = new List<TextReading>();
        foreach (var (text, box, em, colour) in texts)
        {
            var fill = new List<double>();
            var core = new List<double>();
            var back = new List<double>();
            for (var y = Math.Max(0, (int)box.Y); y < Math.Min(Height, (int)(box.Y + box.Height)); y++)
            {
                for (var x = Math.Max(0, (int)box.X); x < Math.Min(Width, (int)(box.X + box.Width)); x++)
                {
                    var i = y * Width + x;
                    if (!IsMask(mask[i]) || IsMask(behind[i])) continue;
                    fill.Add(Luminance(shown[i]));
                    back.Add(Luminance(behind[i]));
                    // an outline eats into thin letters: their fill shows in the pixels that kept its colour
                    if (Near(shown[i], Over(colour, behind[i]))) core.Add(Luminance(shown[i]));
                }
            }

            if (fill.Count == 0) continue;
            readings.Add(new TextReading(text, box, Median(core.Count > 0 ? core : fill), Median(back), fill.Count, em));
        }

        return readings;
    }

    /// <summary>
    /// Where the frame's front layer starts: after the last dark shade over the whole frame (a
    /// popup's backdrop), so the dimmed screen behind a popup, which is not there to be read, is left out.
    /// </summary>
    private static int FrontLayer(ReadOnlySpan<DrawCommand> commands)
    {
        var front = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            var c = commands[i];
            if (c.Kind == DrawKind.Sprite && c.Size.X >= Width - 20 && c.Size.Y >= Height - 20 && c.Colour.A >= 0.5f && c.Colour.R + c.Colour.G + c.Colour.B < 0.3f)
                front = i;
        }

        return front;
    }

    private static PixelRect BoxOf(in DrawCommand command, TextAlign align)
    {
        var (w, h) = (command.Size.X, command.Size.Y);
        var column = (int)align % 3;
        var row = (int)align / 3;
        return new PixelRect(command.Position.X - column * 0.5f * w, command.Position.Y - row * 0.5f * h, w, h);
    }

    private static Color[] Draw(GraphicsDevice device, GameRenderer renderer, DrawList list)
    {
        using var target = new RenderTarget2D(device, Width, Height);
        renderer.Render(list, target);

        var pixels = new Color[Width * Height];
        target.GetData(pixels);
        return pixels;
    }

    /// <summary>The fill colour as it lands over <paramref name="back"/> (it may be see-through).</summary>
    private static Color Over(Colour fill, Color back)
    {
        var a = Math.Clamp(fill.A, 0f, 1f);
        return new Color(Blend(fill.R, back.R, a), Blend(fill.G, back.G, a), Blend(fill.B, back.B, a));
    }

    private static int Blend(float fill, byte back, float alpha) => (int)MathF.Round(255f * Math.Clamp(fill, 0f, 1f) * alpha + back * (1f - alpha));

    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) <= 60;

    private static bool IsMask(Color c) => c.R >= 235 && c.G <= 30 && c.B >= 235;

    /// <summary>Relative luminance of an sRGB colour, 0 (black) to 1 (white).</summary>
    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static readonly double[] LinearTable = [.. Enumerable.Range(0, 256).Select(v =>
    {
        var s = v / 255.0;
        return s <= 0.04045 ? s / 12.92 : ManagedMath.Pow((float)((s + 0.055) / 1.055), 2.4f);
    })];

    private static double Linear(byte channel) => LinearTable[channel];

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
