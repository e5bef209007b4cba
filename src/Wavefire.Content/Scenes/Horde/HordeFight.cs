using System.Collections;
using Wavefire.Game;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Horde;

/// <summary>A horde fight on the gameplay scene's main game: a crowd of chasing enemies and a sky full of the character's bullets.</summary>
/// <remarks>
/// The fight presses play as the player would, then takes the level's place: the level's waves are
/// switched off and the fight keeps its own crowd and volley at their size for as long as it runs.
/// The character circles and sweeps its aim through the sticks, so its gun fires and the crowd's
/// target keeps changing cell. Everything random is drawn from the fight's seed.
/// </remarks>
public sealed class HordeFight : Behaviour
{
    /// <summary>The scene that opens such a fight.</summary>
    public const string SceneName = "Horde";

    /// <summary>A profile that has finished the tutorial, on the first map with the starting gun: what the fight needs to play the main game.</summary>
    public const string Progress = """{"FistCamMove":true,"GamePlayMode":true,"TutorialLevel":3,"CurrentMap":"Map1","CurrentGunName":"Ak47","Coin":40}""";

    private const float MoveTurnRate = 0.45f;
    private const float AimTurnRate = 1.3f;

    [NonSerialized]
    private HordeSettings _settings = new();

    [NonSerialized]
    private HordeRing? _ring;

    [NonSerialized]
    private HordeVolley? _volley;

    [NonSerialized]
    private float _clock;

    /// <summary>The fight's size and seed.</summary>
    public HordeSettings Settings => _settings;

    /// <summary>True once play is pressed, the level is out of the way and the crowd is out.</summary>
    [field: NonSerialized]
    public bool Started { get; private set; }

    /// <summary>The enemies chasing now, alive.</summary>
    public int Enemies => _ring?.Alive ?? 0;

    /// <summary>How many killed enemies have been replaced.</summary>
    public int Replaced => _ring?.Replaced ?? 0;

    /// <summary>The character's bullets in flight now.</summary>
    public static int Bullets => HordeVolley.InFlight;

    /// <summary>Adds a fight to a world whose gameplay scene is loaded (or about to be built); it starts itself once the menu is ready.</summary>
    public static HordeFight Open(World world, HordeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(settings);
        HordeFight fight = new Node(world, "HordeFight").AddComponent<HordeFight>();
        fight._settings = settings;
        return fight;
    }

    /// <summary>Registers the "Horde" scene: the gameplay scene with a fight of <paramref name="settings"/> in it.</summary>
    public static void Register(World world, HordeSettings settings)
    {
        ArgumentNullException.ThrowIfNull(world);
        world.Scenes.Register(SceneName, w =>
        {
            GameplaySceneBuilder.Build(w);
            Open(w, settings);
        });
    }

    /// <inheritdoc/>
    protected override void OnFirstTick() => StartRoutine(Begin());

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (!Started || PlayerController.Instance is not { } character)
        {
            return;
        }

        _clock += Time.DeltaTime;
        Steer();
        _ring!.Fill(character.Node.Position);
        _volley!.TopUp(Time.DeltaTime);
    }

    /// <inheritdoc/>
    protected override void OnDeactivate() => Release();

    /// <inheritdoc/>
    protected override void OnDestroyed() => Release();

    private IEnumerator Begin()
    {
        yield return Wait.Until(static () => DataManager.Instance != null);

        // The save manager reads the progress a frame after the store appears.
        yield return null;
        yield return null;
        if (DataManager.Instance!.TutorialLevel < MainGameGate.TutorialLevels)
        {
            Log.Warning("HordeFight: the profile has not finished the tutorial; the horde needs the main game");
            yield break;
        }

        yield return Wait.Until(() => PlayButton() is { IsClickable: true });
        PlayButton()!.Click();

        // The level manager shows the current level in its first tick after play.
        yield return Wait.Until(static () => LevelManager.Instance is { } levels && levels.ListLevels.Exists(l => l.ActiveSelf));
        foreach (Node level in LevelManager.Instance!.ListLevels)
        {
            level.SetActive(false);
        }

        if (_settings.Invulnerable && PlayerController.Instance?.PlayerReciver is { } reciver)
        {
            // A shield that never runs out: every hit is absorbed the way a shield charge absorbs it.
            reciver.CurinvulnerableNumber = float.PositiveInfinity;
        }

        _ring = new HordeRing(_settings.Enemies, _settings.Seed);
        _volley = new HordeVolley(_settings.Bullets, _settings.Seed);
        Started = true;
    }

    /// <summary>Circles the character and sweeps its aim, through the same sticks the player holds.</summary>
    private void Steer()
    {
        if (InputManager.Instance is not { } input)
        {
            return;
        }

        float move = _clock * MoveTurnRate;
        float aim = _clock * AimTurnRate;
        input.MovingJoystick?.SetExternalInput(new Vector2(MathF.Cos(move), MathF.Sin(move)));
        input.Shootingstick?.SetExternalInput(new Vector2(MathF.Cos(aim), MathF.Sin(aim)));
    }

    private void Release()
    {
        if (Started && InputManager.Instance is { } input)
        {
            input.MovingJoystick?.SetExternalInput(Vector2.Zero);
            input.Shootingstick?.SetExternalInput(Vector2.Zero);
        }
    }

    private Button? PlayButton() => World.FindByName("PlayButton")?.GetComponent<Button>();
}
