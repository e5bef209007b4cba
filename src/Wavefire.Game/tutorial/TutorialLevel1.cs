using System.Collections;
using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>The first lesson: after the opening camera move, walk with the move stick, pick up a health pack, shoot an enemy.</summary>
public class TutorialLevel1 : TutorialLevel
{
    /// <summary>The pointer's colour on the health pack.</summary>
    public static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>The pointer's colour on the enemy.</summary>
    public static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>The holder of the health bars; hidden until play starts.</summary>
    public Node? HpberHolder;

    /// <summary>The training enemy, once spawned.</summary>
    public Node? Enemy;

    /// <summary>The template name of the training enemy in the enemy pool.</summary>
    /// <remarks>Content whose pool names its first enemy otherwise sets it; a name the pool lacks holds the lesson before the enemy.</remarks>
    public string EnemyName = "Enemie_01";

    private const string HealName = "HPheal";
    private const float LessonHp = 60f;
    private const float HealedHp = 100f;

    // The health pack must wait for the player however long they take.
    private const float NeverExpires = 1e15f;

    private static readonly Vector3 HealAt = new(-25, 0, 20);
    private static readonly Vector3 EnemyOffset = new(20, 0, 0);

    /// <inheritdoc/>
    protected override void OnActivate() => StartRoutine(Flow());

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        HpberHolder?.SetActive(false);
    }

    /// <summary>True once the camera rig has reached the play view at the end of its opening move.</summary>
    private static bool CameraAtPlayView()
    {
        if (CameraManager.Instance is not { CameraFollow: { } follow } camera || PlayerController.Instance is not { } player)
        {
            return false;
        }

        return Vector3.DistanceSquared(camera.Node.Position, player.Node.Position + follow.DefaultCamPOS) < 1e-10f;
    }

    private static float Hp => Reciver?.CurrentHp ?? 0;

    private IEnumerator Flow()
    {
        yield return Wait.Until(static () => TutorialUI.Instance != null);
        PanelCtrl.Instance?.HirePanel("CoinPanel");
        yield return Wait.Until(CameraAtPlayView);

        if (DataManager.Instance is { } store)
        {
            store.FistCamMove = true;
        }

        PanelCtrl.Instance?.ShowPanel("GameplayPanel");
        PanelCtrl.Instance?.HirePanel("MainMenuPannel");
        HpberHolder?.SetActive(true);
        if (Reciver is { } reciver)
        {
            reciver.CurrentHp = LessonHp;
        }

        TutorialUI.Instance?.ActiveButton(0);
        TutorialUI.Instance?.ActivePanel(0);
        yield return Wait.Seconds(1);

        GameManager.Instance?.PauseGame();
        yield return Wait.Until(static () => InputManager.Instance is { IsMoving: true });
        GameManager.Instance?.ResumeGame();
        TutorialUI.Instance?.DeActivePanel();
        yield return Wait.Seconds(1);

        Node? heal = BuffSpawner.Instance?.Spawn(HealName, HealAt, Quaternion.Identity);
        if (heal?.GetComponentInChildren<BuffDespawn>(includeInactive: true) is { } despawn)
        {
            despawn.DespawnTime = NeverExpires;
        }

        // The pool's pack heals by the player's drop level, 25 on a new profile; the lesson's pack must
        // give back all the health the lesson took, or the lesson would wait below its mark for good.
        if (heal?.GetComponentInChildren<RestoreHP>(includeInactive: true) is { } pack)
        {
            pack.dealnumber = MathF.Max(pack.dealnumber, HealedHp - LessonHp);
        }

        Point(heal, Yellow);
        yield return Wait.Until(static () => Hp >= HealedHp);
        TutorialUI.Instance?.DeActiveTutorialPoint();
        yield return Wait.Seconds(1);

        if (PlayerController.Instance is { } player)
        {
            Enemy = EnemiesSpawner.Instance?.Spawn(EnemyName, player.Node.Position + EnemyOffset, Quaternion.Identity);
        }

        yield return Wait.Until(() => Enemy != null);
        yield return Wait.Seconds(0.5f);
        Point(Enemy, Red);
        yield return Wait.Seconds(0.5f);

        TutorialUI.Instance?.ActivePanel(1);
        TutorialUI.Instance?.ActiveButton(1);
        GameManager.Instance?.PauseGame();
        yield return Wait.Until(static () => InputManager.Instance is { IsAiming: true });
        GameManager.Instance?.ResumeGame();
        TutorialUI.Instance?.DeActivePanel();
        yield return Wait.Until(() => !ActiveInScene(Enemy));

        TutorialUI.Instance?.DeActiveTutorialPoint();
        yield return Wait.Seconds(1);
        PanelCtrl.Instance?.ShowPanel("CoinPanel");
        Lsmanager.Instance?.SaveGame();
        IsDone = true;
    }

    /// <summary>Shows the pointer, then aims it.</summary>
    private static void Point(Node? target, Color color)
    {
        TutorialUI.Instance?.ActiveTutorialPoint();
        if (target != null)
        {
            TutorialUI.Instance?.SetCollorTutorialPoint(target, color);
        }
    }
}
