namespace FourFronts.Desktop.Input;

/// <summary>
/// Holds the player's input between game steps. The window reports events as they happen
/// and the engine latches whatever arrives before a step, so a press and its release inside
/// one frame already count as a click there. The queue only keeps one frame's events from
/// blurring: a step takes at most one press and one release of the pointer (a second click
/// waits for the next step, as does a move after the press, so the press is seen where it
/// happened) and at most one press and one release of each key.
/// </summary>
internal sealed class InputQueue
{
    private readonly Lock _gate = new();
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
            var pointer = PointerInStep.Untouched;
            var keysDown = 0UL;
            var keysUp = 0UL;
            while (_count > 0)
            {
                var e = _events[_head];
                switch (e.Kind)
                {
                    case HostInputKind.PointerMove:
                        if (pointer != PointerInStep.Untouched) return;
                        sink.SetPointerPosition(e.Position);
                        break;
                    case HostInputKind.PointerDown:
                        if (pointer != PointerInStep.Untouched) return;
                        pointer = PointerInStep.Pressed;
                        sink.SetPointerPosition(e.Position);
                        sink.PointerPressed();
                        break;
                    case HostInputKind.PointerUp:
                        if (pointer == PointerInStep.Released) return;
                        pointer = PointerInStep.Released;
                        sink.SetPointerPosition(e.Position);
                        sink.PointerReleased();
                        break;
                    case HostInputKind.Wheel:
                        sink.Scroll(e.Position.Y);
                        break;
                    default:
                        var bit = 1UL << ((int)e.Key & 63);
                        if ((keysUp & bit) != 0) return;
                        if (e.Kind == HostInputKind.KeyDown)
                        {
                            if ((keysDown & bit) != 0) return;
                            keysDown |= bit;
                        }
                        else
                        {
                            keysUp |= bit;
                        }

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

    private enum PointerInStep
    {
        Untouched,
        Pressed,
        Released,
    }
}
