using Wavefire.Platform.Animation;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Showcase;

/// <summary>Steps every enemy on show through idle, run, attack and die, two seconds each, and replays their attack looks while they attack.</summary>
public sealed class EnemyParade : Behaviour
{
    /// <summary>Seconds each state is shown.</summary>
    public const float StateSeconds = 2f;

    private static readonly string[] StateNames = ["IDLE  (0)", "RUN  (1)", "ATTACK  (2)", "DIE  (3)"];

    private readonly List<(Animator Animator, string Parameter)> _actors = [];
    private readonly List<(Node Look, float Period, float Delay)> _looks = [];
    private readonly List<(LineRenderer Line, Node From, Node To)> _beams = [];
    private float _time;
    private int _shown = -1;

    /// <summary>The label that names the state on show.</summary>
    public Text? Label { get; set; }

    /// <summary>Puts <paramref name="animator"/> on parade, driven through <paramref name="parameter"/>.</summary>
    public void Add(Animator animator, string parameter) => _actors.Add((animator, parameter));

    /// <summary>Replays <paramref name="look"/> every <paramref name="period"/> seconds while the enemies attack, first <paramref name="delay"/> seconds in.</summary>
    public void AddLook(Node look, float period, float delay) => _looks.Add((look, period, delay));

    /// <summary>Draws <paramref name="line"/> from <paramref name="from"/> to <paramref name="to"/> while the enemies attack.</summary>
    public void AddBeam(LineRenderer line, Node from, Node to) => _beams.Add((line, from, to));

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        float before = _time;
        _time += World.Time.DeltaTime;
        int state = (int)(_time / StateSeconds) % StateNames.Length;
        foreach ((Animator animator, string parameter) in _actors)
        {
            animator.SetInteger(parameter, state);
        }

        bool attacking = state == 2;
        float inState = _time % StateSeconds;
        float wasIn = before % StateSeconds;
        foreach ((Node look, float period, float delay) in _looks)
        {
            // A look restarts on activation, so switching it off and on again replays it.
            bool due = attacking && inState >= delay && (!look.ActiveSelf || Cycle(inState, period, delay) != Cycle(wasIn, period, delay));
            if (!attacking || due)
            {
                look.SetActive(false);
            }

            if (due)
            {
                look.SetActive(true);
            }
        }

        foreach ((LineRenderer line, Node from, Node to) in _beams)
        {
            line.PositionCount = attacking ? 2 : 0;
            line.SetPosition(0, from.Position);
            line.SetPosition(1, to.Position);
        }

        if (state != _shown && Label != null)
        {
            _shown = state;
            Label.Value = StateNames[state];
        }
    }

    private static int Cycle(float seconds, float period, float delay) => (int)MathF.Floor((seconds - delay) / period);
}
