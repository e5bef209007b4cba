/*
 * Checks that a hit on the character shows a damage flash taken from a pool, and that a hit which
 * costs no health shows none. The constructor adds a canvas with a stretched holder and a
 * TakeDamePanelSpawner with its template to the character's world, then waits until the character
 * can be hurt. The tests call DeductHp and look at the holder's children, since a flash that is
 * handed out becomes a child of the holder.
 */
using Wavefire.Game;
using Wavefire.Game.Tests.Player;
using Wavefire.Platform.Ui;

namespace Wavefire.Game.Tests.Hud;

public sealed class DamageFlashTests : IDisposable
{
    private readonly CharacterFixture _f = new();
    private readonly TakeDamePanelSpawner _pool;
    private readonly Node _holder;

    public DamageFlashTests()
    {
        _f.Data.GamePlayMode = true;
        TakeDamePanelSpawner pool = null!;
        Node holder = null!;
        _f.World.Build(() =>
        {
            var canvas = new Node(_f.World, "Interface");
            canvas.AddComponent<Canvas>();
            holder = canvas.AddChild("FlashHolder");
            holder.AddComponent<RectTransform>().StretchToParent();

            var root = new Node(_f.World, "TakeDamePanelSpawner");
            RectTransform template = root.AddChild("Prefabs").AddChild("TakeDamePanel").AddComponent<RectTransform>();
            template.StretchToParent();
            template.Node.AddComponent<Image>();
            pool = root.AddComponent<TakeDamePanelSpawner>();
            pool.Holder = holder;
        });
        (_pool, _holder) = (pool, holder);

        // Past the grace time of the character's birth.
        _f.World.Steps(40);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Every_hit_that_costs_health_hands_out_a_flash_that_covers_its_holder_exactly()
    {
        _f.Reciver.DeductHp(5f);

        Node flash = Assert.Single(_holder.Children);
        Assert.Equal(_pool.TakeDamePanel, flash.Name);
        Assert.True(flash.ActiveInHierarchy);
        RectTransform rect = flash.GetComponent<RectTransform>()!;
        Assert.Equal(_holder.GetComponent<RectTransform>()!.Rect, rect.Rect);

        // A reused flash left moved and shrunk by its last use is stretched over the holder again.
        _pool.DeSpawnToPool(flash);
        // Spoils the position and size of the returned flash, so the checks after the second hit
        // fail unless the pool lays it out again when handing it out.
        rect.OffsetMin = new Vector2(40f, 40f);
        flash.LocalScale = new Vector3(0.5f);
        _f.World.Steps(40);
        _f.Reciver.DeductHp(5f);

        // The same node as the only child means that the pool reused the returned flash and did
        // not create a second one.
        Assert.Same(flash, Assert.Single(_holder.Children));
        Assert.True(flash.ActiveSelf);
        // With anchors stretched over the parent, offsets of zero put the edges exactly on the
        // holder's edges.
        Assert.Equal(Vector2.Zero, rect.OffsetMin);
        Assert.Equal(Vector2.Zero, rect.OffsetMax);
        Assert.Equal(Vector3.One, flash.LocalScale);
        // Both hits cost 5, so 100 - 5 - 5 = 90 confirms that the second one was not ignored.
        Assert.Equal(90f, _f.Reciver.CurrentHp);
    }

    [Fact]
    public void A_hit_in_the_grace_time_or_taken_by_a_shield_shows_no_flash()
    {
        _f.Reciver.invulnerable();
        _f.Reciver.DeductHp(5f);
        Assert.Equal(0, _holder.ChildCount);

        // The second case starts from a reborn character. The holder is still empty at this point,
        // so a count of 0 afterwards covers both hits.
        _f.Reciver.ReBorn();
        _f.World.Steps(1);
        _f.Reciver.DeductHp(5f);
        Assert.Equal(0, _holder.ChildCount);
    }
}
