using System.Globalization;
using FourFronts.Platform.Os;

namespace FourFronts.Platform;

/// <summary>
/// Keeps a failure that repeats every frame from flooding the log: the first time a step
/// fails in a given way it is logged in full, with its stack trace; after that only a
/// count, at 10, 100, 1000... occurrences, and a last count when the run ends.
/// </summary>
internal sealed class RepeatedErrors
{
    /// <summary>Distinct failures logged in full; past this many, new ones are only counted.</summary>
    internal const int MaxDistinct = 200;

    private readonly Dictionary<(Type Component, string Object, string Step, Type Error, string Message), Entry> _seen = [];
    private readonly ILog _log;
    private int _uncounted;

    public RepeatedErrors(ILog log) => _log = log;

    public void Report(Scene.Component component, string step, Exception error)
    {
        var what = $"{step} of {component.GetType().Name} on \"{component.SceneObject.Name}\"";
        var key = (component.GetType(), component.SceneObject.Name, step, error.GetType(), error.Message);
        if (_seen.TryGetValue(key, out var entry))
        {
            entry.Count++;
            if (IsPowerOfTen(entry.Count))
                _log.Write(string.Create(CultureInfo.InvariantCulture, $"ERROR in {what} again: {entry.Count} times so far ({error.GetType().Name}: {error.Message})"));
            return;
        }

        if (_seen.Count >= MaxDistinct)
        {
            if (_uncounted++ == 0)
                _log.Write($"ERROR: more than {MaxDistinct} different failures; further ones are counted, not logged");
            return;
        }

        _seen[key] = new Entry(what, error.GetType().Name + ": " + error.Message);
        _log.Write($"ERROR in {what}: {error}");
    }

    /// <summary>The closing counts of failures that repeated since their last count line.</summary>
    public void Summarise()
    {
        foreach (var entry in _seen.Values)
        {
            if (entry.Count > 1 && !IsPowerOfTen(entry.Count))
                _log.Write(string.Create(CultureInfo.InvariantCulture, $"ERROR in {entry.What}: {entry.Count} times in all ({entry.Error})"));
        }
        if (_uncounted > 0)
            _log.Write(string.Create(CultureInfo.InvariantCulture, $"ERROR: {_uncounted} further failures were not logged"));
        _seen.Clear();
        _uncounted = 0;
    }

    private static bool IsPowerOfTen(int n)
    {
        while (n >= 10 && n % 10 == 0) n /= 10;
        return n == 1;
    }

    private sealed class Entry(string what, string error)
    {
        public string What { get; } = what;

        public string Error { get; } = error;

        public int Count { get; set; } = 1;
    }
}
