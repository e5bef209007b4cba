using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Per layer, the layers it meets, one bit each; every pair meets until content says otherwise.</summary>
    private readonly int[] _meets = CreateMatrix();

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> are tested against each other.</summary>
    public bool LayersMeet(int a, int b) => (_meets[Check(a)] & (1 << Check(b))) != 0;

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> meet or pass through each other, both ways.</summary>
    /// <remarks>Ray casts keep their own layer mask and ignore this.</remarks>
    public void SetLayersMeet(int a, int b, bool meet)
    {
        Check(a);
        Check(b);
        if (meet)
        {
            _meets[a] |= 1 << b;
            _meets[b] |= 1 << a;
        }
        else
        {
            _meets[a] &= ~(1 << b);
            _meets[b] &= ~(1 << a);
        }
    }

    /// <summary>The layers that layer <paramref name="layer"/> meets, one bit each.</summary>
    internal int MeetMask(int layer) => _meets[layer];

    private static int[] CreateMatrix()
    {
        int[] meets = new int[Layers.Count];
        Array.Fill(meets, Layers.All);
        return meets;
    }

    private static int Check(int layer) =>
        layer is >= 0 and < Layers.Count ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
}
