using Raylib_cs;
using Wavefire.Content.Kit;
using Wavefire.Desktop.Rendering;
using Wavefire.Game;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Desktop.Input;

/// <summary>Feeds one frame of device state into a world: the mouse as touch 0, the mapped sticks and the bound shortcuts.</summary>
/// <remarks>
/// The sticks fed are the ones the game marks with <see cref="StickRole.Move"/> and <see cref="StickRole.Aim"/>;
/// the mouse aims the shots of the node tagged "Player". The bindings are published to the world's
/// controls board, and rebind requests from the game are answered here.
/// </remarks>
public sealed class InputRouter
{
    private const int MousePointer = 0;
    private const int RefindEvery = 30;
    private Node? _player;
    private int _sinceFind = RefindEvery;
    private bool _wasHeld;
    private ControlBoard? _published;

    /// <summary>Creates a router that reads keys and buttons through <paramref name="bindings"/>.</summary>
    public InputRouter(ControlBindings bindings)
    {
        Mapper = new InputMapper(bindings);
    }

    /// <summary>Raised when the player changed a binding (a rebind or a reset), so the host can keep it.</summary>
    public event Action? BindingsChanged;

    /// <summary>The mapping from devices to sticks.</summary>
    public InputMapper Mapper { get; }

    /// <summary>True on the frame <paramref name="action"/>'s key or button went down, unless a rebind is taking the press.</summary>
    public bool Pressed(World world, ControlAction action, in RawInput raw)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.Ui.Controls.Capturing == null && Mapper.Bindings.Pressed(action, raw);
    }

    /// <summary>Routes <paramref name="input"/> into <paramref name="world"/>; call once per frame before stepping it.</summary>
    public void Update(World world, in RawInput input)
    {
        ArgumentNullException.ThrowIfNull(world);
        RawInput raw = Controls(world.Ui.Controls, input);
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

        Shortcuts(world.Ui, raw);
        RoutePointer(world.Ui, raw, screen);
        bool overUi = world.Ui.IsPointerOverUi(screen);
        ControlBindings bindings = Mapper.Bindings;
        CameraZoomInput.Apply(world, raw.Wheel, bindings.Pressed(ControlAction.ZoomIn, raw), bindings.Pressed(ControlAction.ZoomOut, raw), overUi);
        Node? player = Player(world);
        StickValues sticks = Mapper.Map(raw, overUi, Camera.Main(world), player == null ? null : Origin(player));
        world.Ui.Stick(StickRole.Move)?.SetExternalInput(sticks.Move);
        world.Ui.Stick(StickRole.Aim)?.SetExternalInput(sticks.Aim);
        world.Ui.LastDevice = Mapper.LastDevice;
    }

    /// <summary>Publishes the bindings when needed and lets a waiting rebind take the frame: then no key or button acts.</summary>
    private RawInput Controls(ControlBoard board, in RawInput raw)
    {
        ControlBindings bindings = Mapper.Bindings;
        bool changed = board.TakeReset();
        if (changed)
        {
            bindings.Reset();
        }

        RebindOutcome outcome = RebindCapture.Answer(board, bindings, raw);
        changed |= outcome == RebindOutcome.Bound;
        if (changed || _published != board)
        {
            ControlTable.Publish(bindings, board);
            _published = board;
        }

        if (changed)
        {
            BindingsChanged?.Invoke();
        }

        return outcome == RebindOutcome.Idle ? raw : raw.WithoutPresses();
    }

    private void Shortcuts(UiSystem ui, in RawInput raw)
    {
        ControlBindings bindings = Mapper.Bindings;
        if (bindings.Pressed(ControlAction.Pause, raw) || bindings.Pressed(ControlAction.Back, raw))
        {
            ui.PressBack();
        }

        if (bindings.Pressed(ControlAction.Reload, raw))
        {
            ui.PressShortcut(ShortcutKey.Reload);
        }

        if (bindings.Pressed(ControlAction.AppOpenAd, raw))
        {
            ui.PressShortcut(AppOpenAdManager.KeyL);
        }

        // The D-pad walks the focus over the buttons in view and A presses it, so menus work without a mouse.
        var focus = new Vector2(Step(ControlAction.FocusRight, ControlAction.FocusLeft, raw), Step(ControlAction.FocusUp, ControlAction.FocusDown, raw));
        if (focus != Vector2.Zero)
        {
            ui.MoveFocus(focus);
        }

        if (bindings.Pressed(ControlAction.Confirm, raw))
        {
            ui.PressFocused();
        }
    }

    private float Step(ControlAction positive, ControlAction negative, in RawInput raw) =>
        (Mapper.Bindings.Pressed(positive, raw) ? 1f : 0f) - (Mapper.Bindings.Pressed(negative, raw) ? 1f : 0f);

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
