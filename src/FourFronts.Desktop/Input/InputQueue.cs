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
            Span<bool> keysDown = stackalloc bool[KeySlots];
            Span<bool> keysUp = stackalloc bool[KeySlots];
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
                    case HostInputKind.PadDown or HostInputKind.PadUp:
                        var pad = KeySlots - 1 - (int)e.Pad;
                        if (!Once(keysDown, keysUp, pad, e.Kind == HostInputKind.PadDown)) return;
                        sink.SetPadButton(e.Pad, e.Kind == HostInputKind.PadDown);
                        break;
                    default:
                        if (!Once(keysDown, keysUp, (int)e.Key, e.Kind == HostInputKind.KeyDown)) return;
                        sink.SetKey(e.Key, e.Kind == HostInputKind.KeyDown);
                        break;
                }

                _head = (_head + 1) % _events.Length;
                _count--;
            }
        }
    }

    /// <summary>Room for every key from the front and every pad button from the back.</summary>
    private const int KeySlots = 160;

    /// <summary>False when this key already went up in the step, or down twice: the event waits for the next step.</summary>
    private static bool Once(Span<bool> down, Span<bool> up, int slot, bool pressed)
    {
        if (up[slot]) return false;
        if (pressed)
        {
            if (down[slot]) return false;
            down[slot] = true;
        }
        else
        {
            up[slot] = true;
        }

        return true;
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
