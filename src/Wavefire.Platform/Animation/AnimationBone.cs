using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Animation;

/// <summary>A child node a controller poses, named by its path below the animator's node ("Body/ArmL").</summary>
/// <remarks>
/// Each animator finds the node once and remembers its rest pose, so posing costs no search and
/// motions can be written as offsets from the rest pose. A missing bone logs one warning and is skipped.
/// </remarks>
public sealed class AnimationBone
{
    internal AnimationBone(string path, int index)
    {
        Path = path;
        Index = index;
    }

    /// <summary>The path below the animator's node.</summary>
    public string Path { get; }

    internal int Index { get; }

    /// <summary>The bone's node under <paramref name="animator"/>, or null if it has none.</summary>
    public Node? Find(Animator animator) => Bind(animator).Node;

    /// <summary>Sets the bone's local rotation.</summary>
    public void SetLocalRotation(Animator animator, Quaternion rotation)
    {
        Node? n = Bind(animator).Node;
        n?.LocalRotation = rotation;
    }

    /// <summary>Sets the bone's local position.</summary>
    public void SetLocalPosition(Animator animator, Vector3 position)
    {
        Node? n = Bind(animator).Node;
        n?.LocalPosition = position;
    }

    /// <summary>Sets the bone's local scale.</summary>
    public void SetLocalScale(Animator animator, Vector3 scale)
    {
        Node? n = Bind(animator).Node;
        n?.LocalScale = scale;
    }

    /// <summary>Turns the bone by <paramref name="offset"/> about its own axes from its rest rotation.</summary>
    public void RotateFromRest(Animator animator, Quaternion offset)
    {
        BoneBinding b = Bind(animator);
        b.Node?.LocalRotation = b.RestRotation * offset;
    }

    /// <summary>Moves the bone by <paramref name="offset"/> (in its parent's space) from its rest position.</summary>
    public void MoveFromRest(Animator animator, Vector3 offset)
    {
        BoneBinding b = Bind(animator);
        b.Node?.LocalPosition = b.RestPosition + offset;
    }

    /// <summary>Sets the whole local pose from the rest pose: turned by <paramref name="turn"/>, moved by <paramref name="move"/>, at <paramref name="scale"/>.</summary>
    /// <remarks>
    /// Only the parts that differ from the bone's current pose are written, so a limb held still costs
    /// no pose change. A node keeps its rotation normalized, so a rotation that normalizes to the one
    /// it holds would store the same value again and is left unwritten too.
    /// </remarks>
    public void PoseFromRest(Animator animator, Quaternion turn, Vector3 move, Vector3 scale)
    {
        ref readonly BoneBinding b = ref Bind(animator);
        if (b.Node is not { } n)
        {
            return;
        }

        Quaternion rotation = turn.IsIdentity ? b.RestRotation : b.RestRotation * turn;
        Quaternion held = n.LocalRotation;
        if (held != rotation)
        {
            Quaternion normalized = Quaternion.Normalize(rotation);
            if (held != normalized)
            {
                n.SetNormalizedLocalRotation(normalized);
            }
        }

        Vector3 position = b.RestPosition + move;
        if (n.LocalPosition != position)
        {
            n.LocalPosition = position;
        }

        if (n.LocalScale != scale)
        {
            n.LocalScale = scale;
        }
    }

    /// <summary>Puts the bone back in its rest pose.</summary>
    public void ResetToRest(Animator animator)
    {
        BoneBinding b = Bind(animator);
        if (b.Node is { } n)
        {
            n.LocalPosition = b.RestPosition;
            n.LocalRotation = b.RestRotation;
            n.LocalScale = b.RestScale;
        }
    }

    private ref readonly BoneBinding Bind(Animator animator)
    {
        ArgumentNullException.ThrowIfNull(animator);
        return ref animator.Bone(this);
    }
}
