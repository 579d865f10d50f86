namespace FourFronts.Platform.Ui;

/// <summary>
/// A list of handlers, such as a button's click. A handler added or removed while the
/// event runs takes effect from the next run.
/// </summary>
public sealed class UiEvent
{
    private Action[] _handlers = [];

    public int ListenerCount => _handlers.Length;

    public void AddListener(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var next = new Action[_handlers.Length + 1];
        _handlers.CopyTo(next, 0);
        next[^1] = handler;
        _handlers = next;
    }

    /// <summary>Removes the last registration equal to <paramref name="handler"/>.</summary>
    public void RemoveListener(Action handler)
    {
        var index = Array.LastIndexOf(_handlers, handler);
        if (index < 0) return;
        var next = new Action[_handlers.Length - 1];
        Array.Copy(_handlers, 0, next, 0, index);
        Array.Copy(_handlers, index + 1, next, index, next.Length - index);
        _handlers = next;
    }

    public void RemoveAllListeners() => _handlers = [];

    public void Invoke()
    {
        var handlers = _handlers;
        foreach (var h in handlers) h();
    }
}
