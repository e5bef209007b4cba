namespace Wavefire.Game;

/// <summary>A marker behaviour with no fields and no effect.</summary>
public class ShowHPnumber : Behaviour
{
}
