namespace Wavefire.Platform.Ui;

/// <summary>A list of listeners a control calls, such as a button's click.</summary>
/// <remarks>Listeners are kept in a list so that a cloned control gets the same listeners.</remarks>
[Serializable]
public sealed class UiEvent
{
#pragma warning disable IDE0044 // The cloner copies writable fields only, and clones keep their listeners.
    private List<Action> _listeners = [];
#pragma warning restore IDE0044

    [NonSerialized]
    private Action[]? _snapshot;

    /// <summary>The number of listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a listener, called after the ones already there.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
        _snapshot = null;
    }

    /// <summary>Removes one registration of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener)
    {
        _listeners.Remove(listener);
        _snapshot = null;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _snapshot = null;
    }

    /// <summary>Calls every listener in order.</summary>
    /// <remarks>Listeners added or removed during the call take effect from the next call.</remarks>
    public void Invoke()
    {
        _snapshot ??= [.. _listeners];
        foreach (Action listener in _snapshot)
        {
            listener();
        }
    }
}
