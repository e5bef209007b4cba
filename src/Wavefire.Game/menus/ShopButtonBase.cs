using Wavefire.Platform.Ui;

namespace Wavefire.Game;

/// <summary>The base of the shop's button behaviours: registers for its button's click and runs <see cref="Actbutton"/>.</summary>
public abstract class ShopButtonBase : MyBehaviour
{
    /// <summary>The button control on its own scene object.</summary>
    public Button? thisbutton;

    /// <summary>The press: tap sound, then the progress file is written.</summary>
    public virtual void Actbutton()
    {
        Buttonsound();
        Lsmanager.Instance?.SaveGame();
    }

    /// <summary>Makes the interface node of <paramref name="obj"/> the button hub's chosen button.</summary>
    public void GetCurrentButton(Node obj)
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

    /// <summary>Plays the tap sound at the world origin.</summary>
    protected void Buttonsound() => SoundSpawner.Instance?.Spawn(CONSTSoundsName.ButtonTap, Vector3.Zero, Quaternion.Identity);

    private void Loadthisbutton()
    {
        thisbutton ??= Node.GetComponent<Button>();
        if (thisbutton == null)
        {
            Log.Warning(Node + "dont have button");
        }
    }

    private void AddActButton() => thisbutton?.OnClick.AddListener(Actbutton);
}
