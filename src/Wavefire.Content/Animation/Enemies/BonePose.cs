namespace Wavefire.Content.Animation.Enemies;

/// <summary>A bone's offset from its rest pose: a turn in degrees about its own axes, a move and a growth of its scale.</summary>
public struct BonePose
{
    /// <summary>Pitch, yaw and roll in degrees, added to the rest rotation.</summary>
    public Vector3 Turn { get; set; }

    /// <summary>Offset from the rest position, in the parent's space.</summary>
    public Vector3 Move { get; set; }

    /// <summary>Added to a scale of one.</summary>
    public Vector3 Grow { get; set; }
}
