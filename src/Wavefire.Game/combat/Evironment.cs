namespace Wavefire.Game;

/// <summary>Marks a scene object as scenery.</summary>
public class Evironment : Behaviour
{
}
