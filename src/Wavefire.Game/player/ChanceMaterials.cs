using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>Swaps every material of the mesh renderer on its node for one replacement while a condition holds.</summary>
public abstract class ChanceMaterials : MyBehaviour
{
    /// <summary>The replacement material.</summary>
    public Material? NewMaterial;

    /// <summary>The mesh renderer on the same node.</summary>
    public MeshRenderer? thisren;

    /// <summary>The renderer's own materials, taken on creation.</summary>
    public Material[] DefaultMaterial = [];

    /// <summary>As many entries as the renderer has materials, each <see cref="NewMaterial"/>.</summary>
    public Material[] ListNewMaterial = [];

    /// <summary>Whether the replacement shows this step.</summary>
    protected abstract bool CanChangce();

    /// <summary>Puts the replacement into every slot.</summary>
    /// <remarks>Without a replacement material the renderer keeps its own: an empty slot would not draw.</remarks>
    protected virtual void ChanceMaterial()
    {
        if (thisren != null && NewMaterial != null)
        {
            thisren.Materials = ListNewMaterial;
        }
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        thisren = Node.GetComponent<MeshRenderer>();
        if (thisren == null)
        {
            return;
        }

        DefaultMaterial = thisren.Materials;
        ListNewMaterial = new Material[DefaultMaterial.Length];
        if (NewMaterial != null)
        {
            Array.Fill(ListNewMaterial, NewMaterial);
        }
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep() => Chancing();

    private void Chancing()
    {
        if (CanChangce())
        {
            ChanceMaterial();
        }
        else if (thisren != null)
        {
            thisren.Materials = DefaultMaterial;
        }
    }
}
