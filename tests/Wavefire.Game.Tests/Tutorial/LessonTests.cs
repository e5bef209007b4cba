/*
 * Plays the three tutorial lessons in a simulated world, standing in for the player by setting
 * stick input, health, shop state or active nodes, then stepping and reading the shown panel,
 * pointer and progress. `Start` must run first in each test, because it creates the world that the
 * other calls and `Dispose` use. The lessons advance through timed waits, so the order of actions
 * and the step counts between them matter. Waits carry a few extra steps so that the assertions
 * fall just after a change.
 */
using System.Text.Json;
using Wavefire.Game;

namespace Wavefire.Game.Tests.Tutorial;

public sealed class LessonTests : IDisposable
{
    /// <summary>
    /// World steps that make up one second, so `4 * Second` is 200 steps.
    /// </summary>
    private const int Second = 50;

    private TutorialWorld _w = null!;
    private TutorialWaveManager _level = null!;

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Builds the world around a single lesson of type T. The wave callback runs while
    /// `TutorialWorld` is being constructed, so `_w` is not assigned yet; `setUp` code must reach
    /// the world through `l.Node.World`. It runs right after the component is added, which puts the
    /// lesson's references in place before the test steps the world.
    /// </summary>
    private T Start<T>(string? progress = null, Action<T>? setUp = null)
        where T : TutorialLevel, new()
    {
        T lesson = null!;
        _w = new TutorialWorld(progress, (_, m) => _level = TutorialWorld.Level(m, "Tutorial", 0, wave =>
        {
            lesson = wave.AddComponent<T>();
            setUp?.Invoke(lesson);
            return lesson;
        }, null));
        return lesson;
    }

    [Fact]
    public void Lesson_one_waits_for_the_opening_camera_move_then_hands_the_camera_to_the_character_and_teaches_walking()
    {
        var bars = new Node[1];
        TutorialLevel1 lesson = Start<TutorialLevel1>(setUp: l => l.HpberHolder = bars[0] = new Node(l.Node.World, "HpbarHolder"));
        _w.World.Steps(3);
        Assert.False(bars[0].ActiveSelf);

        // The rig is back at its default offset when `FistCamMove` turns true, so the peak has to
        // be recorded inside the polled condition.
        float highest = 0;
        _w.StepUntil(() =>
        {
            highest = MathF.Max(highest, _w.Rig.Position.Y);
            return _w.Store.FistCamMove;
        });
        Assert.True(highest > TutorialWorld.CutSceneOffset.Y - 0.01f, $"the rig only rose to {highest}");
        Assert.Equal(TutorialWorld.DefaultOffset, _w.Rig.Position);
        Assert.Equal((60f, 0), (_w.Reciver.CurrentHp, _w.ShownPanel));
        Assert.True(bars[0].ActiveSelf);

        // Moving the character shows that the camera now follows it: after four seconds the rig
        // must be within 0.05 of the character plus the default offset.
        _w.Character.Position = new Vector3(6, 0, -4);
        _w.World.Steps(4 * Second);
        Assert.True(Vector3.Distance(_w.Character.Position + TutorialWorld.DefaultOffset, _w.Rig.Position) < 0.05f, $"rig at {_w.Rig.Position}");
        Assert.False(lesson.IsDone);
    }

    [Fact]
    public void Lesson_one_leads_to_the_pack_until_health_is_full_then_to_the_enemy_and_is_done_once_it_is_gone()
    {
        TutorialLevel1 lesson = Start<TutorialLevel1>();
        _w.StepUntil(() => _w.Store.FistCamMove);
        // The lesson pauses for a touch about a second after the camera move. Input given earlier
        // does not count, so the stick is pushed only after this wait.
        _w.World.Steps(Second + 2);
        _w.Move.SetExternalInput(new Vector2(0, 1));
        _w.World.Steps(2);
        _w.Move.SetExternalInput(Vector2.Zero);
        Assert.Equal(-1, _w.ShownPanel);

        _w.World.Steps(Second + 2);
        Node pack = Assert.Single(_w.Buffs.Holder!.Children, c => c.ActiveSelf);
        Assert.Equal(new Vector3(-25, 0, 20), pack.Position);
        // A despawn time this long keeps the pack from timing out while the player walks to it.
        Assert.Equal(1e15f, pack.GetComponentInChildren<BuffDespawn>()!.DespawnTime);
        Assert.Equal((true, pack), (_w.Pointer.ActiveSelf, _w.PointFollow.Obj));
        Assert.Equal(TutorialLevel1.Yellow, _w.ArrowSprite.Color);

        // One point short of full: even after three seconds the pointer stays on and no enemy
        // appears, so nearly full health is not enough.
        _w.Reciver.CurrentHp = 99;
        _w.World.Steps(3 * Second);
        Assert.True(_w.Pointer.ActiveSelf);
        Assert.Null(lesson.Enemy);

        _w.Reciver.CurrentHp = 100;
        _w.World.Steps(2);
        Assert.False(_w.Pointer.ActiveSelf);
        // The enemy comes about a second and a half after health is full: 50 + 25 + 2 = 77 steps.
        _w.World.Steps(Second + (Second / 2) + 2);
        Node enemy = lesson.Enemy!;
        Assert.Equal(new Vector3(20, 0, 0), enemy.Position);
        Assert.Equal((true, enemy), (_w.Pointer.ActiveSelf, _w.PointFollow.Obj));
        Assert.Equal(TutorialLevel1.Red, _w.ArrowSprite.Color);

        _w.World.Steps((Second / 2) + 2);
        Assert.Equal(1, _w.ShownPanel);
        Assert.Equal((false, true, false), (_w.Upgrade.ActiveSelf, _w.Play.ActiveSelf, _w.Shop.ActiveSelf));
        // This panel is closed by the aim stick, where the first one was closed by the move stick.
        _w.Aim.SetExternalInput(new Vector2(1, 0));
        _w.World.Steps(2);
        Assert.Equal(-1, _w.ShownPanel);

        // Returning the enemy to its pool is enough to count as gone; no shot has to be fired.
        _w.Enemies.DeSpawnToPool(enemy);
        _w.World.Steps(2);
        Assert.False(_w.Pointer.ActiveSelf);
        _w.StepUntil(() => lesson.IsDone, Second + 5);
        Assert.True(JsonDocument.Parse(_w.Saved!).RootElement.GetProperty("FistCamMove").GetBoolean());
    }

    [Fact]
    public void Moving_the_stick_during_the_second_before_the_pause_does_not_skip_the_wait_for_a_touch()
    {
        Start<TutorialLevel1>();
        _w.StepUntil(() => _w.Store.FistCamMove);
        // The push and release both end within 25 steps, before the one-second mark. Three seconds
        // later the first panel must still be waiting and no pack may have been spawned.
        _w.Move.SetExternalInput(new Vector2(1, 0));
        _w.World.Steps(Second / 2);
        _w.Move.SetExternalInput(Vector2.Zero);

        _w.World.Steps(3 * Second);

        Assert.Equal(0, _w.ShownPanel);
        Assert.Empty(_w.Buffs.Holder!.Children);
    }

    [Fact]
    public void Lesson_two_walks_through_upgrade_start_shield_and_boss_and_ends_the_tutorial()
    {
        var nodes = new Node[2];
        TutorialLevel2 lesson = Start<TutorialLevel2>(setUp: l =>
        {
            l.GamePlayPanel = nodes[0] = new Node(l.Node.World, "GameplayPanel", active: false);
            l.HpbarHolder = nodes[1] = new Node(l.Node.World, "HpbarHolder", active: false);
        });
        _w.World.Steps(Second + 3);
        Assert.Equal(6, _w.ShownPanel);
        Assert.Equal((true, false), (_w.Upgrade.ActiveSelf, _w.Play.ActiveSelf));

        // Raising maximum health stands for buying the upgrade. It closes the panel, and about a
        // second later the play button replaces the upgrade button.
        _w.Reciver.MaxHp = 150;
        _w.World.Steps(2);
        Assert.Equal(-1, _w.ShownPanel);
        _w.World.Steps(Second + 2);
        Assert.Equal((false, true), (_w.Upgrade.ActiveSelf, _w.Play.ActiveSelf));

        nodes[0].SetActive(true);
        _w.World.Steps(2);
        Assert.True(nodes[1].ActiveSelf);
        // The lesson finds the boss by its appearing under the bosses holder, so adding a plain
        // child node is enough.
        Node boss = _w.Bosses.AddChild("BossSpider");
        _w.World.Steps(2);
        Assert.Same(boss, lesson.FistBoss);
        _w.World.Steps((4 * Second) + 2);
        Assert.Equal(2, _w.ShownPanel);
        Assert.True(_w.Shop.ActiveSelf);

        // Raising the invulnerability count stands for getting the shield and closes the panel.
        _w.Reciver.CurinvulnerableNumber = 2;
        _w.World.Steps(2);
        Assert.Equal(-1, _w.ShownPanel);
        // An inactive boss counts as beaten. Progress reads 3 at once, while `IsDone` follows
        // within about five seconds; the level then switches itself off and progress becomes 4.
        boss.SetActive(false);
        _w.World.Steps(2);
        Assert.Equal(3, _w.Store.TutorialLevel);
        Assert.False(lesson.IsDone);

        _w.StepUntil(() => lesson.IsDone, (5 * Second) + 5);
        _w.World.Steps(1);
        Assert.False(_level.Node.ActiveSelf);
        Assert.Equal(4, _w.Store.TutorialLevel);
    }

    [Fact]
    public void With_several_bosses_holders_lesson_two_watches_the_boss_of_the_last_one()
    {
        Node panel = null!;
        TutorialLevel2 lesson = Start<TutorialLevel2>(setUp: l => l.GamePlayPanel = panel = new Node(l.Node.World, "GameplayPanel", active: false));
        Node second = _w.Bosses.Parent!.AddChild("BossesHolder");
        // A new node is not watched until it is in `ListHolder`, and its place at the end of that
        // list is what makes it the last holder.
        HolderManager.Instance!.ListHolder.Add(second);
        _w.World.Steps(Second + 3);
        _w.Reciver.MaxHp = 150;
        _w.World.Steps(Second + 4);
        panel.SetActive(true);
        _w.World.Steps(2);

        // Both bosses appear before the next step, so the result depends on holder order and not
        // on which boss came first.
        _w.Bosses.AddChild("BossSpider");
        Node last = second.AddChild("BossLazer");
        _w.World.Steps(2);

        Assert.Same(last, lesson.FistBoss);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Lesson_three_needs_the_second_gun_page_even_for_a_player_who_already_uses_the_shotgun(bool shotgunAlready)
    {
        var nodes = new Node[1];
        TutorialLevel3 lesson = Start<TutorialLevel3>(setUp: l =>
        {
            l.ShopGunPannel = nodes[0] = new Node(l.Node.World, "ShopGunPannel", active: false);
            l.gunUIManager = nodes[0].AddComponent<GunUIManager>();
        });
        Node shop = nodes[0];

        // The selection a returning player has saved; this world has no gun data to check a saved name against.
        if (shotgunAlready)
        {
            _w.Store.CurrentGunName = "Shotgun";
        }

        _w.World.Steps((2 * Second) + 3);
        Assert.Equal((true, true), (_w.Shop.ActiveSelf, _w.Play.ActiveSelf));
        // A player already using the shotgun skips the prompt to open the shop, so the shop stays
        // closed in that case.
        if (!shotgunAlready)
        {
            Assert.Equal(3, _w.ShownPanel);
            shop.SetActive(true);
            _w.World.Steps(2);
        }

        _w.World.Steps((Second / 2) + 3);
        Assert.Equal(4, _w.ShownPanel);
        // Another full second on the same panel proves that time alone, or already having the
        // shotgun, does not move the lesson on.
        _w.World.Steps(Second);
        Assert.Equal(4, _w.ShownPanel);

        // Page index 1 is the second gun page. From here a shotgun user goes straight to panel 7,
        // while the other player first sees panel 5 and must select the gun.
        lesson.gunUIManager!.Index = 1;
        _w.World.Steps(2);
        if (!shotgunAlready)
        {
            Assert.Equal(5, _w.ShownPanel);
            _w.Store.CurrentGunName = "Shotgun";
            _w.World.Steps(2);
        }

        Assert.Equal(7, _w.ShownPanel);
        shop.SetActive(false);
        _w.World.Steps(2);

        Assert.Equal(-1, _w.ShownPanel);
        Assert.Equal(3, _w.Store.TutorialLevel);
        // Unlike the other two lessons, this one closes its last panel without being done, so the
        // level must still be active a second later.
        Assert.False(lesson.IsDone);
        _w.World.Steps(Second);
        Assert.True(_level.Node.ActiveSelf);
    }
}
