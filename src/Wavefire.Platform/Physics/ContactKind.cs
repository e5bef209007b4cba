namespace Wavefire.Platform.Physics;

/// <summary>Which contact hook an event calls.</summary>
internal enum ContactKind
{
    TriggerBegin,
    TriggerStay,
    TriggerEnd,
    SolidStay,
}
