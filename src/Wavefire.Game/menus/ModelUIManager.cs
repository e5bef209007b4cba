using System.Collections;

namespace Wavefire.Game;

/// <summary>The shop's model preview: shows exactly the model and the gun of the current selection.</summary>
public class ModelUIManager : MyBehaviour
{
    /// <summary>The instance field.</summary>
    protected static ModelUIManager? instance;

    /// <summary>The preview models, children of <see cref="Models"/>, each named like its model.</summary>
    public List<Node> ListModels = [];

    /// <summary>The preview guns, children of <see cref="Guns"/>, each named like its gun.</summary>
    public List<Node> ListGuns = [];

    /// <summary>The parent of the preview models.</summary>
    public Node? Models;

    /// <summary>The parent of the preview guns.</summary>
    public Node? Guns;

    /// <summary>The live instance, or null.</summary>
    public static ModelUIManager? Instance => SingletonRule.Live(instance);

    /// <summary>Shows the preview model named <paramref name="Modelname"/> and hides the others; no match hides all.</summary>
    public void ActiveModel(string Modelname) => ShowOnly(ListModels, Modelname);

    /// <summary>Shows the preview gun named <paramref name="GunName"/> and hides the others; no match hides all.</summary>
    public void ActiveGun(string GunName) => ShowOnly(ListGuns, GunName);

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
        LoadChildren(ListModels, Models);
        LoadChildren(ListGuns, Guns);
    }

    /// <inheritdoc/>
    protected override void OnActivate()
    {
        base.OnActivate();
        StartRoutine(DelayActive());
    }

    private static void LoadChildren(List<Node> list, Node? parent)
    {
        if (list.Count > 0 || parent == null)
        {
            return;
        }

        foreach (Node child in parent.Children)
        {
            list.Add(child);
        }
    }

    private static void ShowOnly(List<Node> nodes, string name)
    {
        foreach (Node node in nodes)
        {
            node.SetActive(false);
            if (node.Name == name)
            {
                node.SetActive(true);
            }
        }
    }

    private IEnumerator DelayActive()
    {
        yield return Wait.Until(() => !string.IsNullOrEmpty(DataManager.Instance?.CurrentModelName));
        DataManager store = DataManager.Instance!;
        if (ButtonManager.Instance is { } hub)
        {
            foreach (Node item in hub.ListSelectButton)
            {
                if (item.Name == store.CurrentModelName)
                {
                    hub.Currentbutton = item;
                }
            }
        }

        ActiveModel(store.CurrentModelName);
        ActiveGun(store.CurrentGunName);
    }
}
