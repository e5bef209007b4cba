using Wavefire.Platform.Runtime;

namespace Wavefire.Platform.Sdk;

/// <summary>Callbacks waiting for a later frame, delivered on the main thread.</summary>
/// <remarks>Posting is thread-safe, as real SDKs answer from their own threads; delivery runs in the world's loop.</remarks>
internal sealed class SdkEventQueue
{
    private readonly Lock _gate = new();
    private readonly List<(int Frame, Action Callback)> _pending = [];
    private readonly List<Action> _due = [];

    public void Post(int frame, Action callback)
    {
        lock (_gate)
        {
            _pending.Add((frame, callback));
        }
    }

    /// <summary>Runs, in posting order, every callback posted before <paramref name="frame"/>.</summary>
    public void Deliver(int frame, Log log)
    {
        lock (_gate)
        {
            int n = 0;
            while (n < _pending.Count && _pending[n].Frame < frame)
            {
                _due.Add(_pending[n].Callback);
                n++;
            }

            _pending.RemoveRange(0, n);
        }

        foreach (Action callback in _due)
        {
            try
            {
                callback();
            }
#pragma warning disable CA1031 // A failing game handler must not stop the other events or the loop.
            catch (Exception e)
#pragma warning restore CA1031
            {
                log.Error($"SDK event handler failed: {e}");
            }
        }

        _due.Clear();
    }
}
