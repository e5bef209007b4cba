using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>A behaviour on a button that runs its own action on every click.</summary>
public class ButtonBase : MyBehaviour
{
    /// <summary>The button control on this behaviour's own node.</summary>
    public Button? thisbutton;

    /// <summary>The click's action: the tap sound, then the progress file is written.</summary>
    public virtual void Actbutton()
    {
        Buttonsound();
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Plays the tap sound at the origin.</summary>
    protected static void Buttonsound() =>
        SoundSpawner.Instance?.Spawn(CONSTSoundsName.ButtonTap, Vector3.Zero, Quaternion.Identity);

    /// <summary>Makes <paramref name="obj"/> the shop button chosen last.</summary>
    protected static void GetCurrentButton(Node obj)
    {
        if (ButtonManager.Instance is { } hub)
        {
            hub.Currentbutton = obj;
        }
    }

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        Loadthisbutton();
        AddActButton();
    }

    /// <summary>Finds the button control on this node; warns "dont have button" when there is none.</summary>
    protected virtual void Loadthisbutton()
    {
        thisbutton ??= Node.GetComponent<Button>();
        if (thisbutton == null)
        {
            Log.Warning(Node + "dont have button");
        }
    }

    /// <summary>Runs <see cref="Actbutton"/> on every click of the button.</summary>
    protected virtual void AddActButton() => thisbutton?.OnClick.AddListener(Actbutton);
}
