using Wavefire.Content.Scenes;
using Wavefire.Game;
using Wavefire.Platform.Sdk;

namespace Wavefire.Autoplay;

/// <summary>An automatic player: each frame it looks at the screen and answers with the input a person has (sticks, keys, pointer presses).</summary>
/// <remarks>
/// It never writes game state. Call <see cref="Update"/> once per frame, before the world steps. It plays
/// whatever the tutorial asks, then works through its errands on the main menu.
/// </remarks>
public sealed partial class AutoPlayer
{
    // How long a new screen is looked at before anything on it is pressed.
    private const float ReactionSeconds = 0.3f;

    // How long a new tutorial hint is read.
    private const float ReadingSeconds = 1.5f;

    // The least time between two calls for the shield.
    private const float ShieldEverySeconds = 15f;

    private readonly World _world;
    private readonly Eyes _eyes;
    private readonly Hands _hands;
    private readonly Pilot _pilot = new();
    private readonly Queue<Errand> _errands;
    private readonly HashSet<Node> _takenCoins = [];
    private AdOverlay? _advertSeen;
    private ulong _screen;
    private int _hint = -1;
    private float _hintAge;
    private float _shieldAt = float.NegativeInfinity;
    private float _screenAge;

    /// <summary>A player for <paramref name="world"/> with errands to run once the tutorial is over.</summary>
    /// <param name="world">The world it plays.</param>
    /// <param name="errands">What to do from the main menu, in order; without any, it plays level after level.</param>
    public AutoPlayer(World world, IEnumerable<Errand>? errands = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        _world = world;
        _eyes = new Eyes(world);
        _hands = new Hands(world);
        _errands = new Queue<Errand>(errands ?? []);
        EndlessPlay = errands == null;
    }

    /// <summary>The coins promised and spent so far.</summary>
    public CoinLedger Ledger { get; } = new();

    /// <summary>The errand under way, or null when none is left.</summary>
    public Errand? Current => _errands.Count > 0 ? _errands.Peek() : null;

    /// <summary>True once every errand is done (never, when it plays on for ever).</summary>
    public bool Done => !EndlessPlay && _errands.Count == 0;

    /// <summary>Main levels won so far.</summary>
    public int LevelsWon { get; private set; }

    /// <summary>Deaths so far.</summary>
    public int Deaths { get; private set; }

    /// <summary>Revives by video so far.</summary>
    public int Revives { get; private set; }

    private bool EndlessPlay { get; }

    /// <summary>Looks and acts for one frame.</summary>
    public void Update()
    {
        bool clicked = _hands.Release();
        CountTakenCoins();
        if (_eyes.Advert is { } advert)
        {
            WatchAdvert(advert);
            return;
        }

        AdvertClosed();
        if (PanelCtrl.Instance == null || clicked)
        {
            _hands.LetGo();
            return;
        }

        if (ReadingHint() || ScreenSettling() || AnswerScreens())
        {
            _hands.LetGo();
            return;
        }

        if (_eyes.PanelUp("GameplayPanel"))
        {
            _pilot.Fly(_eyes, _hands, _world.Time.UnscaledDeltaTime);
            PressShieldWhenAsked();
        }
        else
        {
            _hands.LetGo();
        }
    }

    /// <summary>What the player sees and does now, for a report when something stalls.</summary>
    public string Describe()
    {
        Node? me = _eyes.Character;
        string lesson = TutorialLevelManager.Instance is { } tutorial
            ? string.Join(" / ", tutorial.ListLevels.Where(l => l.ActiveSelf).SelectMany(l => new[] { l.Name }.Concat(l.Children.Where(w => w.ActiveSelf).Select(w => w.Name))))
            : "-";
        return $"panels: {_eyes.PanelsUp()}; lesson: {(lesson.Length == 0 ? "-" : lesson)}; tutorial counter: {DataManager.Instance?.TutorialLevel}; "
            + $"level: {LevelManager.Instance?.CrLevelname ?? "-"}; health: {_eyes.Health}/{_eyes.MaxHealth}; at: {me?.Position}; "
            + $"enemies: {string.Join(" ", _eyes.Enemies().Select(e => $"{e.Name}@{Vector3.Distance(e.Position, me?.Position ?? Vector3.Zero):0}:{e.GetComponentInChildren<DameReciver>()?.CurrentHp:0}"))}; ammo: {_eyes.Ammo}/{_eyes.MaxAmmo}{(_eyes.Reloading ? " reloading" : string.Empty)}; aim: {InputManager.Instance?.AimVector}; paused: {_eyes.Paused}; errand: {Current?.ToString() ?? "-"}; last press: {_hands.LastPressed}; "
            + $"pointer on: {_eyes.PointerTarget?.Name ?? "-"}; advert: {_eyes.Advert?.Kind.ToString() ?? "-"}";
    }

    /// <summary>True for a moment after a tutorial hint appears: a person reads what it asks before doing it.</summary>
    private bool ReadingHint()
    {
        int shown = -1;
        if (TutorialUI.Instance is { } hints)
        {
            for (int i = 0; i < hints.ListPanels.Count; i++)
            {
                if (hints.ListPanels[i].ActiveInHierarchy)
                {
                    shown = i;
                    break;
                }
            }
        }

        if (shown != _hint)
        {
            _hint = shown;
            _hintAge = 0;
        }

        _hintAge += _world.Time.UnscaledDeltaTime;
        return shown >= 0 && _hintAge < ReadingSeconds;
    }

    /// <summary>True while the panels on screen changed less than a reaction time ago: a person reads a new screen before pressing on it.</summary>
    private bool ScreenSettling()
    {
        ulong screen = _eyes.PanelsMask();
        if (screen != _screen)
        {
            _screen = screen;
            _screenAge = 0;
        }

        _screenAge += _world.Time.UnscaledDeltaTime;
        return _screenAge < ReactionSeconds && !_eyes.PanelUp("GameplayPanel");
    }

    /// <summary>A rewarded video is watched to its end, any other advert closed as soon as it lets the player.</summary>
    private void WatchAdvert(AdOverlay advert)
    {
        _advertSeen = advert;
        _earning = false;
        _hands.LetGo();
        if (advert.CanClose && advert.Remaining <= 0)
        {
            advert.Close();
        }
    }

    private void AdvertClosed()
    {
        if (_advertSeen is not { } advert)
        {
            return;
        }

        _advertSeen = null;
        if (advert.Kind == AdKind.Rewarded && advert.Watched && _videoFor is { } reward)
        {
            Ledger.Reward(reward.Coins, reward.What);
        }

        _videoFor = null;
    }

    /// <summary>Counts each coin once, when it starts to rise from where it lay.</summary>
    private void CountTakenCoins()
    {
        if (HolderManager.Instance is not { } holders)
        {
            _takenCoins.Clear();
            return;
        }

        foreach (Node holder in holders.ListHolder)
        {
            if (holder.Name != Holders.PickupsName)
            {
                continue;
            }

            for (int i = 0; i < holder.ChildCount; i++)
            {
                Node pickup = holder.GetChild(i);
                if (pickup.GetComponentInChildren<IncreaseCoin>() is not { } coin)
                {
                    continue;
                }

                bool rising = pickup.ActiveInHierarchy && pickup.Position.Y > 1f;
                if (rising && _takenCoins.Add(pickup))
                {
                    Ledger.Pickup((int)coin.dealnumber);
                }
                else if (!rising)
                {
                    _takenCoins.Remove(pickup);
                }
            }
        }
    }

    /// <summary>The shield is a video: the player takes it when the game stops to offer it, or when a boss is close and health is low.</summary>
    private void PressShieldWhenAsked()
    {
        if (_eyes.Pressable("ShieldButton") is not { } shield)
        {
            return;
        }

        // The shield's charges show round the character; a player calls for more only once they are spent, and not every moment.
        bool asked = _eyes.Paused;
        bool danger = _eyes.Health < _eyes.MaxHealth * 0.4f && BossNear() && !_eyes.Shielded
            && _world.Time.UnscaledTime - _shieldAt > ShieldEverySeconds;
        if ((asked || danger) && _hands.Press(shield))
        {
            _videoFor = null;
            _shieldAt = _world.Time.UnscaledTime;
        }
    }

    private bool BossNear()
    {
        if (_eyes.Character is not { } me)
        {
            return false;
        }

        foreach (Node enemy in _eyes.Enemies())
        {
            if (enemy.GetComponentInChildren<BossReciver>() != null && Vector3.Distance(enemy.Position, me.Position) < 15f)
            {
                return true;
            }
        }

        return false;
    }
}
