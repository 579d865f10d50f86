/*
 * Keeps named tallies and sample failures for a probe run, and carries them between processes as
 * one line of text. Add and Fail fill an instance, ToLine writes it out, Parse rebuilds it on the
 * reading side, and Merge sums it into a total. Clean and Print then judge and show that total.
 */
using System.Globalization;
using System.Text;

namespace FourFronts.Reliability;

/// <summary>
/// The counts a probe reports: how many cases, how each ended, and the four that must be
/// zero (crashes, hangs, saves lost, silent wrong games). Workers print them as one line,
/// the parent adds them up.
/// </summary>
internal sealed class Figures
{
    public const string LinePrefix = "FIGURES ";

    /// <summary>
    /// Clean looks at these names only, so a kind passed to Fail that is spelled differently is
    /// counted and printed but leaves Clean true.
    /// </summary>
    public static readonly string[] MustBeZero = ["crashes", "hangs", "saves lost", "silent wrong games", "locked out", "reruns differ", "outside files touched", "cases without a message"];

    private readonly SortedDictionary<string, long> _counts = new(StringComparer.Ordinal);

    /// <summary>Examples of failures, for the person reading the figures.</summary>
    public List<string> Examples { get; } = [];

    /// <summary>
    /// A name not yet counted reads as 0, which lets Add start a tally without registering it
    /// first.
    /// </summary>
    public long this[string name] => _counts.TryGetValue(name, out var n) ? n : 0;

    public void Add(string name, long n = 1) => _counts[name] = this[name] + n;

    /// <summary>
    /// The count rises on every call, even once 20 examples are held and the text is dropped.
    /// </summary>
    public void Fail(string kind, string example)
    {
        Add(kind);
        if (Examples.Count < 20) Examples.Add($"{kind}: {example}");
    }

    public void Merge(Figures other)
    {
        foreach (var (name, n) in other._counts) Add(name, n);
        foreach (var example in other.Examples)
        {
            if (Examples.Count < 20) Examples.Add(example);
        }
    }

    public bool Clean
    {
        get
        {
            foreach (var name in MustBeZero)
            {
                if (this[name] != 0) return false;
            }
            return true;
        }
    }

    public string ToLine()
    {
        var line = new StringBuilder(LinePrefix);
        // Three counts of "gifts set back" become "gifts_set_back=3;". Parse turns underscores
        // into spaces, so a name holding an underscore, "=" or ";" would not survive the trip.
        foreach (var (name, n) in _counts) line.Append(CultureInfo.InvariantCulture, $"{name.Replace(' ', '_')}={n};");
        // Semicolons and newlines would end the entry or the line early, so they are replaced.
        foreach (var example in Examples) line.Append("example=").Append(example.Replace(';', ',').Replace('\n', ' ')).Append(';');
        return line.ToString();
    }

    public static Figures? Parse(string line)
    {
        if (!line.StartsWith(LinePrefix, StringComparison.Ordinal)) return null;
        var figures = new Figures();
        foreach (var part in line[LinePrefix.Length..].Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first "=" separates, so example text may contain more.
            var equals = part.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0) continue;
            var name = part[..equals];
            var value = part[(equals + 1)..];
            if (name == "example") figures.Examples.Add(value);
            else figures.Add(name.Replace('_', ' '), long.Parse(value, CultureInfo.InvariantCulture));
        }
        return figures;
    }

    public void Print(TextWriter output, string title)
    {
        output.WriteLine(title);
        foreach (var name in MustBeZero) output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-36} {this[name]}"));
        foreach (var (name, n) in _counts)
        {
            if (Array.IndexOf(MustBeZero, name) < 0 && name != "resume at") output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {name,-36} {n}"));
        }
        foreach (var example in Examples) output.WriteLine("  ! " + example);
    }
}
