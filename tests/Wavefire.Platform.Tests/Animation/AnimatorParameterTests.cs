/*
 * Checks how an Animator stores, defaults, rejects and clones its named parameters, with and
 * without a controller that declares them. The direct tests use SwingController and read values
 * and logged warnings back. The random test applies the same operations to an Animator and to
 * PlainParameters, a simple dictionary model, and compares them after each operation. FirstKinds
 * and SecondKinds declare overlapping names with different kinds, so that changing the controller
 * changes which stored values count.
 */
using System.Numerics;
using CsCheck;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Tests.Animation;

public sealed class AnimatorParameterTests
{
    private readonly World _world = TestWorld.Create();

    /// <summary>
    /// Without a controller nothing is declared, and any of these names is accepted with no
    /// warning; with one, the names and kinds match its declarations.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ParametersOfEachKindRoundTrip(bool withController)
    {
        Animator animator = new Node(_world, "Model").AddComponent<Animator>();
        animator.Controller = withController ? new SwingController() : null;

        animator.SetFloat("Swing", 0.25f);
        animator.SetInteger("State", 3);
        animator.SetBool("Dead", true);

        Assert.Equal(0.25f, animator.GetFloat("Swing"));
        Assert.Equal(3, animator.GetInteger("State"));
        Assert.True(animator.GetBool("Dead"));
        Assert.Empty(TestWorld.Log(_world).Of(LogLevel.Warning));
    }

    [Fact]
    public void UnsetParametersReadTheControllersDefaults()
    {
        Animator animator = new Node(_world, "Model").AddComponent<Animator>();
        animator.Controller = new SwingController();

        // State reads 1 without being set, so the value comes from the controller and not from the
        // type's zero.
        Assert.Equal(1, animator.GetInteger("State"));
        Assert.Equal(0f, animator.GetFloat("Swing"));
        Assert.False(animator.GetBool("Dead"));
    }

    [Fact]
    public void AParameterTheControllerLacksWarnsOncePerAnimatorAndName()
    {
        var controller = new SwingController();
        Animator first = new Node(_world, "First").AddComponent<Animator>();
        Animator second = new Node(_world, "Second").AddComponent<Animator>();
        first.Controller = controller;
        second.Controller = controller;

        for (int i = 0; i < 10; i++)
        {
            // PlayerMove is not declared at all, while Swing is declared as a float and is set
            // here as an integer; both count as lacking.
            first.SetFloat("PlayerMove", i);
            first.SetInteger("Swing", i);
            _world.Steps(1);
        }

        second.SetBool("PlayerMove", true);

        Assert.Equal(0f, first.GetFloat("PlayerMove"));
        // The rejected integer was not converted or stored, so Swing still reads its default.
        Assert.Equal(0f, first.GetFloat("Swing"));
        // These nodes have no Body/Arm child, and the missing bone logs a warning of its own, so
        // the list is narrowed to parameter warnings.
        string[] warnings = [.. TestWorld.Log(_world).Of(LogLevel.Warning).Where(w => w.Contains("parameter", StringComparison.Ordinal))];
        // Twenty-one bad sets give three warnings: two names on the first animator and one on the
        // second, although both share a controller.
        Assert.Equal(3, warnings.Length);
        Assert.Single(warnings, w => w.Contains("First", StringComparison.Ordinal) && w.Contains("\"PlayerMove\"", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("First", StringComparison.Ordinal) && w.Contains("\"Swing\"", StringComparison.Ordinal));
        Assert.Single(warnings, w => w.Contains("Second", StringComparison.Ordinal));
    }

    [Fact]
    public void ACloneHasItsOwnParameterValuesAndSharesTheController()
    {
        // The template stays inactive, so stepping the world poses the clone alone and the
        // template's arm keeps its identity rotation.
        var template = new Node(_world, "Enemy", active: false);
        Node body = template.AddChild("Body");
        body.AddChild("Arm");
        Animator original = template.AddComponent<Animator>();
        original.Controller = new SwingController();
        original.SetFloat("Swing", 10f);

        Node clone = template.Clone();
        Animator copy = clone.GetComponent<Animator>()!;
        Assert.Equal(10f, copy.GetFloat("Swing"));
        copy.SetFloat("Swing", 50f);
        copy.SetBool("Dead", true);

        Assert.Same(original.Controller, copy.Controller);
        Assert.Equal(10f, original.GetFloat("Swing"));
        Assert.False(original.GetBool("Dead"));
        Assert.Equal(50f, copy.GetFloat("Swing"));

        // The clone has to be switched on before the step, or its value of 50 would not reach the
        // arm.
        clone.SetActive(true);
        _world.Steps(1);

        Assert.Equal(50f, clone.Find("Body/Arm")!.LocalEulerAngles.X, 0.01f);
        Assert.Equal(Quaternion.Identity, template.Find("Body/Arm")!.LocalRotation);
    }

    /// <summary>Any run of sets, reads and changes of controller reads as values kept plainly by name would.</summary>
    [Fact]
    public void ValuesReadAsIfKeptByNameWhateverTheControllerChanges()
    {
        AnimationController[] controllers = [new FirstKinds(), new SecondKinds()];
        // A is a float in one controller and an integer in the other, B is an integer in both with
        // different defaults, C and D are each declared by one, and E by neither.
        string[] names = ["A", "B", "C", "D", "E"];
        // Operations run from 0 to 5 in lists of 1 to 40, and the picks are 40 long so that each
        // operation has one. The 300 samples run in turn on one thread and share the two
        // controllers.
        Gen.Int[0, 5].Array[1, 40].Select(Gen.Int[0, 4].Array[40]).Sample(
            (ops, picks) =>
            {
                Animator animator = new Node(TestWorld.Create(), "Model").AddComponent<Animator>();
                var plain = new PlainParameters();
                for (int i = 0; i < ops.Length; i++)
                {
                    string name = names[picks[i]];
                    switch (ops[i])
                    {
                        case 0:
                            // Picks 0 and 1 attach a controller and 2 to 4 remove it, so the run
                            // also passes through the state where any name is accepted.
                            animator.Controller = plain.Controller = picks[i] < 2 ? controllers[picks[i]] : null;
                            break;
                        case 1:
                            // A quarter is exact in binary, so the model's double and the
                            // animator's float agree without a tolerance.
                            animator.SetFloat(name, i + 0.25f);
                            plain.Set(name, AnimationParameterKind.Float, i + 0.25f);
                            break;
                        case 2:
                            animator.SetInteger(name, i);
                            plain.Set(name, AnimationParameterKind.Integer, i);
                            break;
                        case 3:
                            animator.SetBool(name, i % 2 == 0);
                            plain.Set(name, AnimationParameterKind.Bool, i % 2 == 0 ? 1 : 0);
                            break;
                        default:
                            // The handle may belong to a controller that is not attached, and may
                            // declare another kind than integer. Pick 4, for instance, takes index
                            // 1 of the first controller. The model therefore judges the set by the
                            // handle's name against the attached controller.
                            AnimationParameter handle = controllers[picks[i] % 2].Parameters[picks[i] % 3];
                            animator.SetInteger(handle, -i);
                            plain.Set(handle.Name, AnimationParameterKind.Integer, -i);
                            break;
                    }

                    // At operations 3, 10, 17 and so on the run continues on a clone, while the
                    // model is left as it is: cloning must lose and change nothing.
                    if (i % 7 == 3)
                    {
                        animator = animator.Node.Clone().GetComponent<Animator>()!;
                    }

                    // Reading each name as each kind after each operation also catches a write
                    // that disturbs a different value.
                    foreach (string n in names)
                    {
                        Assert.Equal((float)plain.Get(n, AnimationParameterKind.Float), animator.GetFloat(n));
                        Assert.Equal((int)plain.Get(n, AnimationParameterKind.Integer), animator.GetInteger(n));
                        Assert.Equal(plain.Get(n, AnimationParameterKind.Bool) != 0, animator.GetBool(n));
                    }

                    foreach (AnimationParameter p in controllers.SelectMany(c => c.Parameters))
                    {
                        Assert.Equal((float)plain.Declared(p, AnimationParameterKind.Float), animator.GetFloat(p));
                        Assert.Equal((int)plain.Declared(p, AnimationParameterKind.Integer), animator.GetInteger(p));
                        Assert.Equal(plain.Declared(p, AnimationParameterKind.Bool) != 0, animator.GetBool(p));
                    }
                }
            },
            iter: 300,
            threads: 1);
    }

    /// <summary>Values kept by name and kind, read through the controller's declarations: what an animator's values mean.</summary>
    private sealed class PlainParameters
    {
        /// <summary>
        /// The kind is part of the key, so A as a float and A as an integer are kept side by side,
        /// and a value set under one controller is there again when that controller returns.
        /// </summary>
        private readonly Dictionary<(string, AnimationParameterKind), double> _values = [];

        public AnimationController? Controller { get; set; }

        /// <summary>
        /// A refused set is dropped, not kept for later: it does not appear when a controller that
        /// would accept it is attached.
        /// </summary>
        public void Set(string name, AnimationParameterKind kind, double value)
        {
            if (Accepts(name, kind))
            {
                _values[(name, kind)] = value;
            }
        }

        public double Get(string name, AnimationParameterKind kind)
        {
            // The default is used even when the kind differs. With FirstKinds attached, B read as
            // a float gives 2 and A read as an integer gives 0, cut down from 0.5. With no
            // controller the result is 0.
            double unset = Controller != null && Controller.TryGetParameter(name, out AnimationParameter p) ? p.Default : 0;
            return Accepts(name, kind) && _values.TryGetValue((name, kind), out double v) ? v : unset;
        }

        /// <summary>
        /// A read through a handle ignores the attached controller: it finds the value stored for
        /// that name and kind, or falls back on the handle's own default.
        /// </summary>
        public double Declared(AnimationParameter p, AnimationParameterKind kind) =>
            _values.TryGetValue((p.Name, kind), out double v) ? v : p.Default;

        /// <summary>
        /// With no controller anything is accepted; otherwise the name must be declared with
        /// exactly this kind.
        /// </summary>
        private bool Accepts(string name, AnimationParameterKind kind) =>
            Controller == null || (Controller.TryGetParameter(name, out AnimationParameter p) && p.Kind == kind);
    }

    private sealed class FirstKinds : AnimationController
    {
        public FirstKinds()
        {
            AddFloat("A", 0.5f);
            AddInteger("B", 2);
            AddBool("C", true);
        }

        public override void Pose(Animator animator, float deltaTime)
        {
        }
    }

    /// <summary>
    /// Redeclares A with another kind and B with another default, and leaves out C.
    /// </summary>
    private sealed class SecondKinds : AnimationController
    {
        public SecondKinds()
        {
            AddInteger("A", 7);
            AddInteger("B", 3);
            AddFloat("D");
        }

        public override void Pose(Animator animator, float deltaTime)
        {
        }
    }
}
