namespace Wavefire.Game;

/// <summary>Returns its parent once the object it watches is no longer active.</summary>
public class DespawnbyObj : Despawn
{
    /// <summary>The object watched; without one the parent is never returned.</summary>
    public Node? Obj;

    /// <inheritdoc/>
    protected override bool CanDeSpawn() => Obj != null && !Obj.ActiveInHierarchy;
}
