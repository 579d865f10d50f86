using System.Numerics;
using System.Text;
using FourFronts.Platform.Drawing;

namespace FourFronts.Game.Towers.Hud;

/// <summary>
/// Where the tooltip of a menu's choice goes, in the canvas's own pixels: beside the menu
/// where there is room, else above or below it, else in the largest free area of the screen;
/// never over the menu (and so never over the choice) nor over a standing part of the HUD.
/// Where the tooltip is too wide for the room, its lines are wrapped narrower first.
/// </summary>
public static class TooltipPlacement
{
    /// <summary>Canvas pixels kept between the tooltip and the menu, a standing part or the screen's edge.</summary>
    public const float Gap = 16f;

    /// <summary>The narrowest a tooltip's lines are wrapped, in characters.</summary>
    public const int FewestCharacters = 14;

    /// <summary>Canvas pixels between the positions tried when the one level with the choice is taken.</summary>
    private const float Step = 8f;

    public readonly record struct Placed(string Text, PixelRect Rect);

    /// <param name="text">The tooltip's text, lines as written.</param>
    /// <param name="measure">The size of the tooltip's panel for a text.</param>
    /// <param name="menu">The open menu.</param>
    /// <param name="item">The choice described, inside the menu.</param>
    /// <param name="standing">The HUD's standing parts.</param>
    /// <param name="canvas">The canvas's size.</param>
    public static Placed Choose(string text, Func<string, Vector2> measure, PixelRect menu, PixelRect item,
        IReadOnlyList<PixelRect> standing, Vector2 canvas)
    {
        var screen = new PixelRect(Gap, Gap, canvas.X - 2f * Gap, canvas.Y - 2f * Gap);
        var blocked = standing.Select(part => Grown(part, Gap)).Append(Grown(menu, Gap)).ToList();
        var wraps = Wraps(text).Select(t => (Text: t, Size: measure(t))).ToList();
        var level = item.Y + item.Height / 2f;
        var middle = item.X + item.Width / 2f;

        PixelRect Right(Vector2 s) => new(menu.X + menu.Width + Gap, level - s.Y / 2f, s.X, s.Y);
        PixelRect Left(Vector2 s) => new(menu.X - Gap - s.X, level - s.Y / 2f, s.X, s.Y);
        PixelRect Above(Vector2 s) => new(middle - s.X / 2f, menu.Y - Gap - s.Y, s.X, s.Y);
        PixelRect Below(Vector2 s) => new(middle - s.X / 2f, menu.Y + menu.Height + Gap, s.X, s.Y);

        var sides = new (Func<Vector2, PixelRect> Wanted, PixelRect Room)[]
        {
            (Right, Between(screen, menu.X + menu.Width + Gap, screen.X + screen.Width, screen.Y, screen.Y + screen.Height)),
            (Left, Between(screen, screen.X, menu.X - Gap, screen.Y, screen.Y + screen.Height)),
        };
        var ends = new (Func<Vector2, PixelRect> Wanted, PixelRect Room)[]
        {
            (Above, Between(screen, screen.X, screen.X + screen.Width, screen.Y, menu.Y - Gap)),
            (Below, Between(screen, screen.X, screen.X + screen.Width, menu.Y + menu.Height + Gap, screen.Y + screen.Height)),
        };
        foreach (var group in new[] { sides, ends })
        {
            foreach (var (wrapped, size) in wraps)
            {
                foreach (var (wanted, room) in group)
                {
                    if (Nearest(wanted(size), room, blocked) is { } rect) return new Placed(wrapped, rect);
                }
            }
        }

        // no room round the menu for the whole tip: the largest free area, as much of it as the tip needs
        var free = LargestFree(screen, blocked);
        var fit = wraps.FirstOrDefault(w => w.Size.X <= free.Width && w.Size.Y <= free.Height);
        var (text2, size2) = fit.Text is null ? wraps[^1] : fit;
        return new Placed(text2, new PixelRect(free.X + (free.Width - size2.X) / 2f, free.Y + MathF.Max(0f, (free.Height - size2.Y) / 2f), size2.X, size2.Y));
    }

    /// <summary>The text as written, then wrapped at spaces narrower and narrower, each narrower than the last.</summary>
    public static IEnumerable<string> Wraps(string text)
    {
        yield return text;
        var widest = Longest(text);
        for (var characters = widest - 2; characters >= FewestCharacters; characters -= 2)
        {
            var wrapped = Wrap(text, characters);
            var longest = Longest(wrapped);
            if (longest >= widest) continue;
            widest = longest;
            yield return wrapped;
        }
    }

    /// <summary>Each line broken at its spaces so that no line is longer than <paramref name="characters"/> (a longer word stands alone).</summary>
    public static string Wrap(string text, int characters)
    {
        var result = new StringBuilder();
        foreach (var line in text.Split('\n'))
        {
            if (result.Length > 0) result.Append('\n');
            var current = new StringBuilder();
            foreach (var word in line.Split(' '))
            {
                if (current.Length > 0 && current.Length + 1 + word.Length > characters && word.Length > 0)
                {
                    result.Append(current.ToString().TrimEnd()).Append('\n');
                    current.Clear();
                }

                if (current.Length > 0) current.Append(' ').Append(word);
                else current.Append(word);
            }

            result.Append(current.ToString().TrimEnd());
        }

        return result.ToString();
    }

    private static int Longest(string text) => text.Split('\n').Max(line => line.Length);

    private static PixelRect Grown(PixelRect r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);

    private static PixelRect Between(PixelRect screen, float left, float right, float top, float bottom) =>
        new(MathF.Max(left, screen.X), MathF.Max(top, screen.Y), MathF.Max(0f, MathF.Min(right, screen.X + screen.Width) - MathF.Max(left, screen.X)),
            MathF.Max(0f, MathF.Min(bottom, screen.Y + screen.Height) - MathF.Max(top, screen.Y)));

    private static bool Clear(PixelRect r, List<PixelRect> blocked) => blocked.TrueForAll(b => !PlayfieldFootprint.Overlap(r, b));

    /// <summary>The place in <paramref name="room"/> nearest <paramref name="wanted"/> that is clear of every blocked rectangle, if any.</summary>
    private static PixelRect? Nearest(PixelRect wanted, PixelRect room, List<PixelRect> blocked)
    {
        if (wanted.Width > room.Width || wanted.Height > room.Height) return null;
        var at = new PixelRect(Math.Clamp(wanted.X, room.X, room.X + room.Width - wanted.Width),
            Math.Clamp(wanted.Y, room.Y, room.Y + room.Height - wanted.Height), wanted.Width, wanted.Height);
        if (Clear(at, blocked)) return at;
        PixelRect? best = null;
        var bestDistance = float.MaxValue;
        for (var y = room.Y; y + wanted.Height <= room.Y + room.Height + 0.01f; y += Step)
        {
            for (var x = room.X; x + wanted.Width <= room.X + room.Width + 0.01f; x += Step)
            {
                var d = (x - at.X) * (x - at.X) + (y - at.Y) * (y - at.Y);
                if (d >= bestDistance) continue;
                var r = new PixelRect(x, y, wanted.Width, wanted.Height);
                if (!Clear(r, blocked)) continue;
                best = r;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>The largest rectangle of <paramref name="screen"/> that no blocked rectangle touches.</summary>
    public static PixelRect LargestFree(PixelRect screen, List<PixelRect> blocked)
    {
        var xs = Edges(screen.X, screen.X + screen.Width, blocked.SelectMany(b => new[] { b.X, b.X + b.Width }));
        var ys = Edges(screen.Y, screen.Y + screen.Height, blocked.SelectMany(b => new[] { b.Y, b.Y + b.Height }));
        var best = default(PixelRect);
        for (var a = 0; a < xs.Count; a++)
        {
            for (var b = a + 1; b < xs.Count; b++)
            {
                for (var c = 0; c < ys.Count; c++)
                {
                    for (var d = c + 1; d < ys.Count; d++)
                    {
                        var area = (xs[b] - xs[a]) * (ys[d] - ys[c]);
                        if (area <= best.Width * best.Height) continue;
                        var r = new PixelRect(xs[a], ys[c], xs[b] - xs[a], ys[d] - ys[c]);
                        if (Clear(r, blocked)) best = r;
                    }
                }
            }
        }

        return best;
    }

    private static List<float> Edges(float low, float high, IEnumerable<float> cuts) =>
        cuts.Select(v => Math.Clamp(v, low, high)).Append(low).Append(high).Distinct().Order().ToList();
}
