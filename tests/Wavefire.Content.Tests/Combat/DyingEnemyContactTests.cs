/*
 * Spawns an enemy in front of a shotgun and records the contacts it hears after its health runs
 * out. Two ContactLog components, one on the enemy's root and one on its receiver's node, share a
 * single condition, which the test's loop switches on. Both lists must still be empty once the
 * enemy has been deactivated.
 */
using Wavefire.Game;
using Wavefire.Platform.Physics;
using Wavefire.Platform.Runtime;

namespace Wavefire.Content.Tests.Combat;

/// <summary>An enemy in its death takes part in no contact: from the frame after its health ran out shots fly through it and it blocks nothing, until it goes back.</summary>
public sealed class DyingEnemyContactTests : IDisposable
{
    private MainGame? _game;

    public void Dispose() => _game?.Dispose();

    private World World => _game!.World;

    private static Node Character => PlayerController.Instance!.Node;

    [Fact]
    public void Shotgun_pellets_reaching_a_dying_enemy_fly_through_it_until_it_is_gone()
    {
        Play("Shotgun");
        Node enemy = EnemiesSpawner.Instance!.Spawn("Enemies03", Character.Position + new Vector3(0f, 0f, 3f), Quaternion.Identity)!;
        EnemiesReciver reciver = enemy.GetComponentInChildren<EnemiesReciver>()!;
        // Captured by the delegate below, so the logs read its current value at each contact.
        bool dying = false;
        ContactLog after = reciver.Node.AddComponent<ContactLog>();
        after.Counting = () => dying;
        ContactLog body = enemy.AddComponent<ContactLog>();
        body.Counting = after.Counting;

        // Aims along world Z, where the enemy stands three units ahead.
        InputManager.Instance!.Shootingstick!.SetExternalInput(new Vector2(0f, 1f));
        int frames = 0;
        for (; frames < 400 && enemy.ActiveSelf; frames++)
        {
            World.Play(1);
            // Updated after the frame has run, so contacts in the frame of the killing hit are not
            // recorded and counting begins with the next. The |= keeps it true even if health is
            // later refilled.
            dying |= reciver.CurrentHp <= 0;
        }

        InputManager.Instance.Shootingstick.SetExternalInput(Vector2.Zero);
        // These two checks keep the test from passing on empty logs when the enemy was never
        // killed or never left.
        Assert.True(dying, "the enemy never died");
        Assert.False(enemy.ActiveSelf, "the enemy never went back");
        Assert.Empty(after.Seen);
        Assert.Empty(body.Seen);
    }

    private void Play(string gun)
    {
        _game = new MainGame(gun: gun);
        World.Play(5);
    }

    /// <summary>Writes down every contact its node hears while <see cref="Counting"/> holds.</summary>
    private sealed class ContactLog : Behaviour
    {
        public List<string> Seen { get; } = [];

        /// <summary>
        /// Returns false until the test supplies a condition, so contacts heard before then are
        /// ignored.
        /// </summary>
        public Func<bool> Counting { get; set; } = () => false;

        protected override void OnTriggerBegin(Collider other) => Note("begin", other);

        protected override void OnTriggerStay(Collider other) => Note("stay", other);

        protected override void OnContactStay(Collider other) => Note("contact", other);

        private void Note(string kind, Collider other)
        {
            if (Counting())
            {
                // Keeps the kind of contact and the other collider's parent and name, so a failed
                // check shows what touched the enemy.
                Seen.Add($"{kind} {other.Node.Parent?.Name}/{other.Name}");
            }
        }
    }
}
