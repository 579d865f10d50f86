using System.Globalization;
using System.Text;

namespace FourFronts.BalanceSweep;

/// <summary>
/// Every run of a sweep as one tab-separated line (world, level, difficulty, bot, seed, result,
/// stars, hearts left of the level's): the record the tests' quick balance sample plays a few
/// runs of again and compares with.
/// </summary>
internal static class SweepRecord
{
    public const string Header = "# world\tlevel\tdifficulty\tbot\tseed\tresult\tstars\thearts\tof";

    public static string Write(List<SweepEntry> entries)
    {
        var sorted = new List<SweepEntry>(entries);
        sorted.Sort((a, b) => (a.Difficulty, a.Bot, a.Seed, a.World, a.Level).CompareTo((b.Difficulty, b.Bot, b.Seed, b.World, b.Level)));
        var text = new StringBuilder(Header).Append('\n');
        foreach (var e in sorted)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"{e.World}\t{e.Level}\t{e.Difficulty}\t{e.Bot}\t{e.Seed}\t{(e.Won ? "won" : "lost")}\t{e.Stars}\t{e.Hearts}\t{e.StartingHearts}\n");
        }

        return text.ToString();
    }
}
