using Raylib_cs;
using Wavefire.Content.Kit;
using Wavefire.Desktop.Rendering;
using Wavefire.Game;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Input;

/// <summary>Feeds one frame of device state into a world: the mouse as touch 0, and the mapped sticks.</summary>
/// <remarks>
/// The sticks fed are the ones the game marks with <see cref="StickRole.Move"/> and <see cref="StickRole.Aim"/>;
/// the mouse aims the shots of the node tagged "Player".
/// </remarks>
public sealed class InputRouter
{
    private const int MousePointer = 0;
    private const int RefindEvery = 30;
    private Node? _player;
    private int _sinceFind = RefindEvery;
    private bool _wasHeld;

    /// <summary>The mapping from devices to sticks.</summary>
    public InputMapper Mapper { get; } = new();

    /// <summary>Routes <paramref name="raw"/> into <paramref name="world"/>; call once per frame before stepping it.</summary>
    public void Update(World world, in RawInput raw)
    {
        ArgumentNullException.ThrowIfNull(world);
        var screen = new Vector2(raw.Pointer.X, world.Screen.Height - raw.Pointer.Y);
        if (world.Sdk.Ads.Showing is { } ad)
        {
            // A full-screen ad takes the pointer: only its close control answers.
            if (raw.PointerHeld && !_wasHeld && Raylib.CheckCollisionPointRec(raw.Pointer, AdLayout.CloseButton(world.Screen.Width, world.Screen.Height)))
            {
                ad.Close();
            }

            _wasHeld = raw.PointerHeld;
            world.Ui.Stick(StickRole.Move)?.SetExternalInput(Vector2.Zero);
            world.Ui.Stick(StickRole.Aim)?.SetExternalInput(Vector2.Zero);
            return;
        }

        if (raw.Back)
        {
            world.Ui.PressBack();
        }

        if (raw.Reload)
        {
            world.Ui.PressShortcut(ShortcutKey.Reload);
        }

        if (raw.KeyL)
        {
            world.Ui.PressShortcut(AppOpenAdManager.KeyL);
        }

        // The D-pad walks the focus over the buttons in view and A presses it, so menus work without a mouse.
        if (raw.FocusMove != Vector2.Zero)
        {
            world.Ui.MoveFocus(raw.FocusMove);
        }

        if (raw.Confirm)
        {
            world.Ui.PressFocused();
        }

        RoutePointer(world.Ui, raw, screen);
        bool overUi = world.Ui.IsPointerOverUi(screen);
        CameraZoomInput.Apply(world, raw, overUi);
        Node? player = Player(world);
        StickValues sticks = Mapper.Map(raw, overUi, Camera.Main(world), player == null ? null : Origin(player));
        world.Ui.Stick(StickRole.Move)?.SetExternalInput(sticks.Move);
        world.Ui.Stick(StickRole.Aim)?.SetExternalInput(sticks.Aim);
        world.Ui.LastDevice = Mapper.LastDevice;
    }

    private void RoutePointer(UiSystem ui, in RawInput raw, Vector2 screen)
    {
        if (raw.PointerHeld && !_wasHeld)
        {
            ui.PointerDown(MousePointer, screen);
        }
        else if (!raw.PointerHeld && _wasHeld)
        {
            ui.PointerUp(MousePointer, screen);
        }
        else if (raw.PointerMoved)
        {
            ui.PointerMove(MousePointer, screen);
        }

        _wasHeld = raw.PointerHeld;
    }

    /// <summary>The character's turning point with the shown gun's muzzle; without a gun, shots come from the ground under it.</summary>
    private static AimOrigin Origin(Node player)
    {
        Vector3 pivot = player.Position;
        if (GunCtrl.Instance?.Shooting?.Guntip is not { ActiveInHierarchy: true } tip)
        {
            return new AimOrigin(pivot, pivot.Y, 0f);
        }

        Vector3 muzzle = tip.Position;
        Vector3 right = tip.Right;
        float side = ((muzzle.X - pivot.X) * right.X) + ((muzzle.Z - pivot.Z) * right.Z);
        return new AimOrigin(pivot, muzzle.Y, side);
    }

    /// <remarks>Searched for again only now and then while missing: a tag search walks the whole tree.</remarks>
    private Node? Player(World world)
    {
        if (_player is { IsAlive: true, ActiveInHierarchy: true })
        {
            return _player;
        }

        if (++_sinceFind >= RefindEvery)
        {
            _sinceFind = 0;
            _player = world.FindWithTag("Player");
        }

        return _player is { IsAlive: true, ActiveInHierarchy: true } ? _player : null;
    }
}
