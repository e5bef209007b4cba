namespace Wavefire.Platform.Physics;

/// <summary>A trigger pair that is overlapping, remembered from step to step.</summary>
internal struct TriggerContact
{
    public Collider A;
    public Collider B;
    public int GenerationA;
    public int GenerationB;

    /// <summary>The last step in which the pair was seen overlapping.</summary>
    public int Stamp;
}
