namespace FourFronts.Game.Services;

/// <summary>
/// Lets at most a few copies of one sound ring at the same time; a copy asked for while
/// they all still play is dropped. Keeps a crowded wave from stacking twenty identical
/// shots or explosions into a clipping roar. Fixed arrays, so playing a sound allocates nothing.
/// </summary>
internal sealed class SoundThrottle
{
    /// <summary>
    /// Two copies of one clip started this close together are the same waveform twice: they
    /// only add up to a louder peak, so the second is dropped.
    /// </summary>
    public const float SameMoment = 0.05f;

    private readonly int _maxCopies;
    private readonly float _shortest;
    private float[] _ends = [];
    private float[] _lastStart = [];

    /// <param name="maxCopies">Copies of one sound that may ring together.</param>
    /// <param name="shortest">A copy counts as ringing for at least this long (for clips of unknown length).</param>
    public SoundThrottle(int maxCopies, float shortest)
    {
        _maxCopies = Math.Max(1, maxCopies);
        _shortest = shortest;
    }

    /// <summary>True (and counted) when sound <paramref name="id"/>, <paramref name="seconds"/> long, may start at <paramref name="now"/>.</summary>
    public bool TryStart(int id, float now, float seconds)
    {
        if (id < 0) return true;
        EnsureRoom(id);
        if (now - _lastStart[id] < SameMoment) return false;
        var first = id * _maxCopies;
        for (var i = first; i < first + _maxCopies; i++)
        {
            if (now < _ends[i]) continue;
            _ends[i] = now + MathF.Max(seconds, _shortest);
            _lastStart[id] = now;
            return true;
        }

        return false;
    }

    private void EnsureRoom(int id)
    {
        var needed = (id + 1) * _maxCopies;
        if (_ends.Length >= needed) return;
        var old = _ends.Length;
        Array.Resize(ref _ends, needed);
        Array.Fill(_ends, float.NegativeInfinity, old, needed - old);
        var oldIds = _lastStart.Length;
        Array.Resize(ref _lastStart, id + 1);
        Array.Fill(_lastStart, float.NegativeInfinity, oldIds, id + 1 - oldIds);
    }
}
