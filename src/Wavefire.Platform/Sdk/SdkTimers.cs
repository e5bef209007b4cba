namespace Wavefire.Platform.Sdk;

/// <summary>Actions due after some real (unscaled) time, so they run while the game is paused.</summary>
internal sealed class SdkTimers
{
    private readonly List<(long DueTicks, Action Action)> _timers = [];
    private readonly List<Action> _due = [];

    public void Add(long dueTicks, Action action) => _timers.Add((dueTicks, action));

    public void RunDue(long now)
    {
        for (int i = 0; i < _timers.Count; i++)
        {
            if (_timers[i].DueTicks <= now)
            {
                _due.Add(_timers[i].Action);
                _timers.RemoveAt(i--);
            }
        }

        foreach (Action action in _due)
        {
            action();
        }

        _due.Clear();
    }
}
