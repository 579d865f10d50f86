namespace FourFronts.Desktop.Input;

/// <summary>
/// Holds the player's input between game steps. The window reports presses as they
/// happen; the game only samples input once per step, so a click whose press and
/// release both land between two steps would vanish. Each step therefore takes events
/// in order up to, but not including, a second change of the same button or key: a
/// quick click becomes a press on one step and a release on the next.
/// </summary>
internal sealed class InputQueue
{
    private readonly object _gate = new();
    private HostInputEvent[] _events = new HostInputEvent[64];
    private int _head;
    private int _count;

    public int Count
    {
        get
        {
            lock (_gate) return _count;
        }
    }

    /// <summary>Adds an event; consecutive pointer moves are merged into the latest.</summary>
    public void Enqueue(HostInputEvent e)
    {
        lock (_gate)
        {
            if (e.Kind == HostInputKind.PointerMove && _count > 0)
            {
                ref var last = ref _events[(_head + _count - 1) % _events.Length];
                if (last.Kind == HostInputKind.PointerMove)
                {
                    last = e;
                    return;
                }
            }

            if (_count == _events.Length) Grow();
            _events[(_head + _count) % _events.Length] = e;
            _count++;
        }
    }

    /// <summary>Delivers the events that belong to the coming step.</summary>
    public void DeliverStep(IInputSink sink)
    {
        lock (_gate)
        {
            var pointerChanged = false;
            var keysChanged = 0UL;
            while (_count > 0)
            {
                var e = _events[_head];
                switch (e.Kind)
                {
                    case HostInputKind.PointerMove:
                        // A move after a press/release in this step waits, so the press is seen where it happened.
                        if (pointerChanged) return;
                        sink.SetPointerPosition(e.Position);
                        break;
                    case HostInputKind.PointerDown:
                    case HostInputKind.PointerUp:
                        if (pointerChanged) return;
                        pointerChanged = true;
                        sink.SetPointerPosition(e.Position);
                        if (e.Kind == HostInputKind.PointerDown) sink.PointerPressed();
                        else sink.PointerReleased();
                        break;
                    case HostInputKind.Wheel:
                        sink.Scroll(e.Position.Y);
                        break;
                    default:
                        var bit = 1UL << ((int)e.Key & 63);
                        if ((keysChanged & bit) != 0) return;
                        keysChanged |= bit;
                        sink.SetKey(e.Key, e.Kind == HostInputKind.KeyDown);
                        break;
                }

                _head = (_head + 1) % _events.Length;
                _count--;
            }
        }
    }

    private void Grow()
    {
        var bigger = new HostInputEvent[_events.Length * 2];
        for (var i = 0; i < _count; i++) bigger[i] = _events[(_head + i) % _events.Length];
        _events = bigger;
        _head = 0;
    }
}
