using System.Collections;
using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>Gathers the character's model variants, outfit materials and part renderers, and applies the selected model.</summary>
public class ModelManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static ModelManager? instance;

    /// <summary>The model variants: the children of "Prefabs", in child order.</summary>
    public List<Node> ListModel = [];

    /// <summary>Every material under "Player/Player_Outfit/", in the loader's order.</summary>
    public List<Material> ListOutFit = [];

    /// <summary>The character's visible parts that wear the outfit.</summary>
    public List<Node> PlayerPerform = [];

    /// <summary>One renderer per node of <see cref="PlayerPerform"/>, same order; empty where a node has none.</summary>
    public List<SkinnedMeshRenderer?> PlayerRen = [];

    /// <summary>The live instance, or null.</summary>
    public static ModelManager? Instance => SingletonRule.Live(instance);

    /// <summary>Applies the model selected in the progress store; nothing without a store.</summary>
    public void ActiveModel()
    {
        if (DataManager.Instance is { } store)
        {
            ActiveModelbyname(store.CurrentModelName);
        }
    }

    /// <summary>Shows the variant named <paramref name="name"/> (else "Model0") and dresses the parts in that variant's outfit when there is one.</summary>
    /// <remarks>A name with no variant falls back whole, outfit included, so gear and colours always belong together.</remarks>
    public virtual void ActiveModelbyname(string name)
    {
        Node? shown = FindModel(name) ?? FindModel(CONSTDataName.DefaultPlayerModel);
        foreach (Node model in ListModel)
        {
            model.SetActive(model == shown);
        }

        Material? outfit = FindOutFit(shown?.Name ?? name);
        if (outfit == null)
        {
            return;
        }

        foreach (SkinnedMeshRenderer? ren in PlayerRen)
        {
            ren?.Material = outfit;
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        LoadComponents();
        SingletonRule.Claim(ref instance, this);
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadPlayerMesh();
        LoadListOutFit();
        LoadListModel();
    }

    /// <inheritdoc/>
    protected override void OnFirstTick()
    {
        base.OnFirstTick();
        StartRoutine(ApplyWhenStoreReady());
    }

    /// <summary>Lists the outfit materials from the resources when none were set.</summary>
    protected virtual void LoadListOutFit()
    {
        if (ListOutFit.Count > 0)
        {
            return;
        }

        ListOutFit.AddRange(World.Resources.LoadAll<Material>("Player/Player_Outfit/"));
    }

    /// <summary>Lists the children of "Prefabs" as the model variants when none were set.</summary>
    protected virtual void LoadListModel()
    {
        Node? holder = Node.Find("Prefabs");
        if (holder == null)
        {
            Log.Warning(Node + "Can't Found Prefabs");
        }

        if (ListModel.Count > 0 || holder == null)
        {
            return;
        }

        foreach (Node child in holder.Children)
        {
            ListModel.Add(child);
        }
    }

    private void LoadPlayerMesh()
    {
        if (PlayerRen.Count > 0)
        {
            return;
        }

        foreach (Node part in PlayerPerform)
        {
            SkinnedMeshRenderer? ren = part.GetComponent<SkinnedMeshRenderer>();
            if (ren == null)
            {
                Log.Warning(part + "dont have Material");
            }

            PlayerRen.Add(ren);
        }
    }

    private IEnumerator ApplyWhenStoreReady()
    {
        yield return Wait.Until(() => DataManager.Instance != null);
        ActiveModel();
    }

    private Node? FindModel(string name)
    {
        foreach (Node model in ListModel)
        {
            if (model.Name == name)
            {
                return model;
            }
        }

        return null;
    }

    private Material? FindOutFit(string name)
    {
        foreach (Material outfit in ListOutFit)
        {
            if (outfit.Name == name)
            {
                return outfit;
            }
        }

        return null;
    }
}
