namespace FourFronts.Game.Services;

/// <summary>
/// Lets at most a few copies of one sound start within a short window of real time; the
/// rest are dropped. Keeps a crowded wave from stacking twenty identical shots into a
/// clipping roar. Fixed arrays, so playing a sound allocates nothing.
/// </summary>
internal sealed class SoundThrottle
{
    private readonly int _maxCopies;
    private readonly float _window;
    private float[] _starts = [];

    public SoundThrottle(int maxCopies, float window)
    {
        _maxCopies = Math.Max(1, maxCopies);
        _window = window;
    }

    /// <summary>True (and counted) when sound <paramref name="id"/> may start at <paramref name="now"/>.</summary>
    public bool TryStart(int id, float now)
    {
        if (id < 0) return true;
        EnsureRoom(id);
        int first = id * _maxCopies;
        for (int i = first; i < first + _maxCopies; i++)
        {
            if (now - _starts[i] < _window) continue;
            _starts[i] = now;
            return true;
        }

        return false;
    }

    private void EnsureRoom(int id)
    {
        int needed = (id + 1) * _maxCopies;
        if (_starts.Length >= needed) return;
        int old = _starts.Length;
        Array.Resize(ref _starts, needed);
        Array.Fill(_starts, float.NegativeInfinity, old, needed - old);
    }
}
