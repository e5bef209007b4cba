/*
 * Builds the pick-up pool and its manager without loading a scene, then checks the templates
 * against the drop and enemy data. The pool's name list, the manager's counters and each enemy's
 * drop rates are parallel lists sharing one index, so their lengths must agree. Build has to run
 * first in each test because it fills the pool and manager fields.
 */
using Wavefire.Content.Templates;
using Wavefire.Content.Templates.Character;
using Wavefire.Game;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Tests;

public sealed class PickupTemplateTests : IDisposable
{
    /// <summary>
    /// Maps each drop name to the exact component type its template must carry; the check compares
    /// GetType, so a subclass would not match.
    /// </summary>
    private static readonly Dictionary<string, Type> Dealers = new()
    {
        ["Coin"] = typeof(IncreaseCoin),
        ["HPheal"] = typeof(RestoreHP),
        ["DameUp"] = typeof(DameUp),
        ["SpeedUp"] = typeof(SpeedUp),
    };

    private readonly World _world = ContentWorld.Create();
    private BuffSpawner _pool = null!;
    private BuffManager _buffs = null!;

    public void Dispose() => _world.Shutdown();

    [Fact]
    public void Every_drop_has_a_template_with_its_dealer_look_and_time_out_in_the_slot_the_enemy_rates_use()
    {
        Build(withCharacter: false);

        Assert.Empty(TestWorld.Log(_world).Of(LogLevel.Warning));
        // Order matters because the position is the slot number: None is 0, Coin 1, HPheal 2 and
        // so on.
        Assert.Equal(["None", "Coin", "HPheal", "DameUp", "SpeedUp"], _pool.Buffname);
        Assert.Equal(_pool.Buffname.Count, _buffs.ListCurrentNumberofBuff.Count);
        foreach (EnemiesSO enemy in _world.Resources.LoadAll<EnemiesSO>("Enemies"))
        {
            Assert.Equal(_pool.Buffname.Count, enemy.ListDroprate.Count);
        }

        List<string> drops = _world.Resources.LoadAll<DropItemSO>("DropItemSO").Select(d => d.Name).ToList();
        // Skips None, which has no drop asset, and sorts both sides so that load order does not
        // matter.
        Assert.Equal(_pool.Buffname.Skip(1).Order(), drops.Order());
        foreach (string name in drops)
        {
            Node template = _pool.GetPrefabByName(name)!;
            BufftoPlayer dealer = template.GetComponentInChildren<BufftoPlayer>(includeInactive: true)!;
            Assert.Equal(Dealers[name], dealer.GetType());
            // The dealer must sit directly under the template root, not deeper.
            Assert.Same(template, dealer.Node.Parent);
            Assert.True(dealer.Node.GetComponent<SphereCollider>()!.IsTrigger);
            Assert.NotNull(template.GetComponentInChildren<DropItemAnim>(includeInactive: true));
            Assert.Same(template, template.GetComponentInChildren<BuffDespawn>(includeInactive: true)!.Node.Parent);
        }
    }

    [Fact]
    public void The_character_standing_on_a_dropped_health_pack_takes_it()
    {
        Build(withCharacter: true);
        PlayerReciver reciver = PlayerController.Instance!.PlayerReciver!;
        reciver.CurrentHp = 50;

        Node pack = _pool.Spawn("HPheal", PlayerController.Instance.Node.Position, Quaternion.Identity)!;
        // The counter is raised by hand here so that taking the pack has something to bring back
        // to zero.
        _buffs.IncreaseCurrentNumberofBuff("HPheal");
        _world.Steps(2);

        Assert.Equal(75, reciver.CurrentHp);
        Assert.False(pack.ActiveSelf);
        // Slot 2 is HPheal in the pool's name list.
        Assert.Equal(0, _buffs.ListCurrentNumberofBuff[2]);
    }

    /// <summary>
    /// Leaves the character out unless asked, as the template checks do not need one, and steps one
    /// frame before the test reads anything.
    /// </summary>
    private void Build(bool withCharacter)
    {
        _world.Build(() =>
        {
            GameLayers.Define();
            _pool = PickupPool.Build(_world, new Node(_world, "BuffHolder"));
            _buffs = PickupPool.BuildManager(_world);
            if (withCharacter)
            {
                CharacterTemplate.Build(_world, null);
            }
        });
        _world.Steps(1);
    }
}
