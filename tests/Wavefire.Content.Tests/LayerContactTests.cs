/*
 * Checks the collision layer matrix in three ways: pair by pair, over the colliders present in the
 * scene, and in a live fight. Each test gets its own running game with a shotgun in hand, stepped
 * a little before use. The matrix test asks the physics world directly, while the firing test
 * reads contacts from the game's log, so it depends on the wording of the damage message.
 */
using Wavefire.Content.Templates;
using Wavefire.Game;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Tests;

/// <summary>The shipped scene's layer matrix: the contacts the rules use happen, the rest are never tested.</summary>
public sealed class LayerContactTests : IDisposable
{
    private readonly MainGame _game = new(gun: "Shotgun");
    private readonly World _world;

    public LayerContactTests()
    {
        _world = _game.World;
        _world.Steps(5);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first nine rows must meet and the other sixteen must not. Bullet meets Enemy but not
    /// Environment, and BulletImpact does the reverse, so a projectile needs both layers to hit
    /// enemies and scenery.
    /// </summary>
    [Theory]
    [InlineData("Bullet", "Enemy", true)]
    [InlineData("BulletImpact", "Environment", true)]
    [InlineData("Player", "PickUp", true)]
    [InlineData("Player", "EnemyAttack", true)]
    [InlineData("EnemyAttack", "Environment", true)]
    [InlineData("Player", "Environment", true)]
    [InlineData("Player", "Enemy", true)]
    [InlineData("Enemy", "Environment", true)]
    [InlineData("CameraView", "Environment", true)]
    [InlineData("Bullet", "Bullet", false)]
    [InlineData("Bullet", "BulletImpact", false)]
    [InlineData("BulletImpact", "BulletImpact", false)]
    [InlineData("Bullet", "Environment", false)]
    [InlineData("BulletImpact", "Enemy", false)]
    [InlineData("Bullet", "Player", false)]
    [InlineData("Bullet", "PickUp", false)]
    [InlineData("PickUp", "PickUp", false)]
    [InlineData("PickUp", "Enemy", false)]
    [InlineData("PickUp", "Environment", false)]
    [InlineData("Enemy", "Enemy", false)]
    [InlineData("EnemyAttack", "Enemy", false)]
    [InlineData("EnemyAttack", "EnemyAttack", false)]
    [InlineData("CameraView", "Player", false)]
    [InlineData("CameraView", "Enemy", false)]
    [InlineData("Default", "Bullet", false)]
    public void Layers_meet_only_where_a_rule_needs_the_contact(string a, string b, bool meet)
    {
        int la = Layers.NameToLayer(a);
        int lb = Layers.NameToLayer(b);

        Assert.True(la >= 0 && lb >= 0, $"{a} or {b} is not a layer");
        Assert.Equal(meet, _world.Physics.LayersMeet(la, lb));
        // Asked in both orders because the matrix must be symmetric.
        Assert.Equal(meet, _world.Physics.LayersMeet(lb, la));
    }

    [Fact]
    public void Every_volume_of_the_scene_and_its_templates_lies_on_a_layer_the_matrix_decides_for()
    {
        var loose = new List<string>();
        foreach (Node root in _world.Roots)
        {
            // Inactive nodes are included so that templates and pooled objects that are switched
            // off are checked too.
            foreach (Collider c in root.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                if (!LayerContacts.Governed.Contains(c.Node.Layer))
                {
                    loose.Add($"{c.Node.Parent?.Name}/{c.Node.Name} on {Layers.Name(c.Node.Layer)}");
                }
            }
        }

        Assert.Empty(loose);
    }

    [Fact]
    public void Shotgun_blasts_flying_through_each_other_report_no_contact_between_bullets()
    {
        MemoryLogSink log = TestWorld.Log(_world);
        // Drops earlier lines so that only contacts logged during the firing are judged.
        log.Clear();
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(0f, 1f));
        int most = 0;
        for (int i = 0; i < 150; i++)
        {
            _world.Steps(1);
            // Keeps the highest number in flight at any one step; without at least five together,
            // an empty contact list would prove nothing.
            most = Math.Max(most, Flying().Length);
        }

        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        // Picks lines where both the one hit and the one hitting have names ending in "bullet". If
        // the damage message changes, this filter must change with it.
        string[] betweenBullets = [.. log.Of(LogLevel.Info).Where(l => l.Contains("bullet (Node) is Taken dame by ", StringComparison.Ordinal) && l.EndsWith("bullet (Node)", StringComparison.Ordinal))];

        Assert.True(most >= 5, $"only {most} pellets were ever in flight");
        Assert.Empty(betweenBullets);
    }

    private static Node[] Flying() => [.. HolderManager.Instance!.ListHolder.Single(h => h.Name == "BulletHolder").Children.Where(b => b.ActiveSelf)];
}
