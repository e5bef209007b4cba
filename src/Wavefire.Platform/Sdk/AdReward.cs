namespace Wavefire.Platform.Sdk;

/// <summary>What a rewarded video watched to the end grants.</summary>
/// <param name="Placement">The placement the video was shown for.</param>
/// <param name="Name">The reward's name.</param>
/// <param name="Amount">How much of it.</param>
public sealed record AdReward(string Placement, string Name, int Amount);
