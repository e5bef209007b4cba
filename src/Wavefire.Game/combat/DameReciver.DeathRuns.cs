using System.Collections;

namespace Wavefire.Game;

/// <remarks>The runs of the death routine.</remarks>
public partial class DameReciver
{
    /// <summary>Every run of one receiver's death routine, as counts in one reusable routine body.</summary>
    /// <remarks>
    /// A run tests <see cref="Candead"/> from the frame after it started, so runs started before the
    /// frame that finds it true wake together, and from then on take the same steps at the same
    /// moments: such a group is a count. Each step is still taken once per run of its group, older
    /// groups first, as separate routines would take them.
    /// </remarks>
    private sealed class DeathRuns : IEnumerator
    {
        private readonly DameReciver _reciver;
        private readonly List<Group> _woken = [];
        private int _waiting;
        private int _fresh;
        private int _freshFrame = -1;
        private bool _begun;

        public DeathRuns(DameReciver reciver)
        {
            _reciver = reciver;
        }

        /// <summary>Runs started and not yet ended.</summary>
        public int Count
        {
            get
            {
                int n = _waiting + _fresh;
                foreach (Group g in _woken)
                {
                    n += g.Runs;
                }

                return n;
            }
        }

        public object? Current => null;

        /// <summary>One more run, started on <paramref name="frame"/>.</summary>
        public void Add(int frame)
        {
            if (frame != _freshFrame)
            {
                _waiting += _fresh;
                _fresh = 0;
                _freshFrame = frame;
            }

            _fresh++;
        }

        public void Reset()
        {
            _woken.Clear();
            _waiting = 0;
            _fresh = 0;
            _freshFrame = -1;
            _begun = false;
        }

        public bool MoveNext()
        {
            if (!_begun)
            {
                // The first segment only starts waiting, as a run's first wait does.
                _begun = true;
                return true;
            }

            GameTime time = _reciver.Time;
            int frame = time.FrameCount;
            long now = time.ScaledTicks;
            if (_freshFrame < frame)
            {
                _waiting += _fresh;
                _fresh = 0;
            }

            for (int i = 0; i < _woken.Count; i++)
            {
                Group g = _woken[i];
                if (g.Frame >= frame || now < g.Due)
                {
                    continue;
                }

                if (!Step(g.Runs, g.Step + 1, out float wait))
                {
                    return false;
                }

                if (wait < 0)
                {
                    _woken.RemoveAt(i--);
                    continue;
                }

                _woken[i] = new Group(g.Runs, g.Step + 1, frame, now + GameTime.ToTicks(wait));
            }

            if (_waiting > 0 && _reciver.Candead())
            {
                int runs = _waiting;
                _waiting = 0;
                if (!Step(runs, 0, out float wait))
                {
                    return false;
                }

                if (wait >= 0)
                {
                    _woken.Add(new Group(runs, 0, frame, now + GameTime.ToTicks(wait)));
                }
            }

            return Count > 0;
        }

        /// <summary>Takes one step for each of <paramref name="runs"/> runs; false once the receiver's routines have been ended by it.</summary>
        private bool Step(int runs, int step, out float wait)
        {
            wait = -1;
            for (int r = 0; r < runs; r++)
            {
                wait = _reciver.Dead(step);
                if (_reciver._runsRoutine is not { IsRunning: true })
                {
                    return false;
                }
            }

            return true;
        }

        private readonly record struct Group(int Runs, int Step, int Frame, long Due);
    }
}
