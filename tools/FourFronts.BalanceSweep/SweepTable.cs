using System.Globalization;
using System.Text;

namespace FourFronts.BalanceSweep;

/// <summary>The sweep as Markdown: a summary per run, then one row per level.</summary>
internal static class SweepTable
{
    public static string Markdown(SweepOptions options, List<SweepEntry> entries)
    {
        var c = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        text.Append(c, $"Seed {options.Seed}. A cell reads stars and hearts left for a win (\"w3\": hearts were first lost in wave 3), or the wave reached for a defeat.\n\n");
        text.Append("| run | won | 3★ | 2★ | 1★ |\n|---|---|---|---|---|\n");
        foreach (var run in options.Runs)
        {
            int won = 0, total = 0;
            var stars = new int[4];
            foreach (var e in entries)
            {
                if (!e.Belongs(run)) continue;
                total++;
                if (!e.Won) continue;
                won++;
                stars[Math.Clamp(e.Stars, 0, 3)]++;
            }

            text.Append(c, $"| {run.Label} | {won} / {total} ({Percent(won, total)}) | {stars[3]} | {stars[2]} | {stars[1]} |\n");
        }

        text.Append("\n| level |");
        foreach (var run in options.Runs) text.Append(c, $" {run.Label} |");
        text.Append("\n|---|");
        foreach (var _ in options.Runs) text.Append("---|");
        text.Append('\n');
        foreach (var world in options.Worlds)
        {
            foreach (var level in options.Levels)
            {
                text.Append(c, $"| {world}-{level} |");
                foreach (var run in options.Runs)
                {
                    var entry = entries.Find(e => e.World == world && e.Level == level && e.Belongs(run));
                    text.Append(c, $" {entry?.Cell ?? "–"} |");
                }

                text.Append('\n');
            }
        }

        return text.ToString();
    }

    private static string Percent(int part, int whole) =>
        whole == 0 ? "–" : (100.0 * part / whole).ToString("0", CultureInfo.InvariantCulture) + " %";
}
