using Wavefire.Platform.Scene;

namespace Wavefire.Platform.Ui;

public sealed partial class UiSystem
{
    private readonly List<PointerEvent> _queue = [];
    private readonly List<PointerEvent> _handling = [];
    private readonly List<PointerState> _pointers = [];
    private readonly List<Button> _retint = [];

    /// <summary>The screen position of the latest pointer event queued (pixels, origin bottom left).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Queues a press of pointer <paramref name="id"/> (the mouse or a touch) at a screen point.</summary>
    public void PointerDown(int id, Vector2 screen) => Queue(PointerEventKind.Down, id, screen);

    /// <summary>Queues a move of pointer <paramref name="id"/>; it hovers and drags what it pressed.</summary>
    public void PointerMove(int id, Vector2 screen) => Queue(PointerEventKind.Move, id, screen);

    /// <summary>Queues the release of pointer <paramref name="id"/>; a button pressed and released under it is clicked.</summary>
    public void PointerUp(int id, Vector2 screen) => Queue(PointerEventKind.Up, id, screen);

    /// <summary>Queues pointer <paramref name="id"/> leaving the screen: drags end, nothing is clicked or hovered.</summary>
    /// <remarks>A pointer keeps hovering after it goes up, as a mouse does; a touch should leave after its release.</remarks>
    public void PointerLeave(int id) => Queue(PointerEventKind.Leave, id, PointerPosition);

    /// <summary>Whether some pointer is over <paramref name="button"/>.</summary>
    internal bool IsHovered(Button button)
    {
        foreach (PointerState p in _pointers)
        {
            if (p.Hovered == button)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether some pointer went down on <paramref name="button"/> and is still down over it.</summary>
    internal bool IsPressed(Button button)
    {
        foreach (PointerState p in _pointers)
        {
            if (p.IsDown && p.Pressed == button && p.Hovered == button)
            {
                return true;
            }
        }

        return false;
    }

    private void Queue(PointerEventKind kind, int id, Vector2 screen)
    {
        _queue.Add(new PointerEvent(kind, id, screen));
        PointerPosition = screen;
    }

    private void HandlePointerEvents()
    {
        // Swap so events queued by listeners wait for the next frame.
        _handling.AddRange(_queue);
        _queue.Clear();
        foreach (PointerEvent e in _handling)
        {
            PointerState state = Pointer(e.Id);
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    Down(state, e.Position);
                    break;
                case PointerEventKind.Move:
                    Move(state, e.Position);
                    break;
                case PointerEventKind.Up:
                    Up(state, e.Position);
                    break;
                case PointerEventKind.Leave:
                    Leave(state);
                    break;
            }
        }

        _handling.Clear();
        foreach (Button b in _retint)
        {
            b.RefreshTint();
        }

        _retint.Clear();
    }

    private void Down(PointerState state, Vector2 screen)
    {
        EndDrag(state);
        Hover(state, screen);
        state.IsDown = true;
        state.Pressed = state.Hovered;
        Retint(state.Pressed);
        switch (state.Hovered)
        {
            case Slider slider when slider.IsInteractive:
                state.Dragging = slider;
                Run(slider, screen, SetSlider);
                break;
            case Joystick stick when stick.BeginDrag(state.Id, screen):
                state.Dragging = stick;
                break;
        }
    }

    private void Move(PointerState state, Vector2 screen)
    {
        Hover(state, screen);
        Drag(state, screen);
    }

    private void Up(PointerState state, Vector2 screen)
    {
        Hover(state, screen);
        Drag(state, screen);
        EndDrag(state);
        if (state.Pressed is Button button && state.Hovered == button)
        {
            Run(button, screen, static (b, _) => b.Click());
        }

        Retint(state.Pressed);
        state.Pressed = null;
        state.IsDown = false;
    }

    private void Leave(PointerState state)
    {
        EndDrag(state);
        Retint(state.Pressed);
        Retint(state.Hovered);
        _pointers.Remove(state);
    }

    private void Hover(PointerState state, Vector2 screen)
    {
        state.Position = screen;
        Component? control = ControlOf(Raycast(screen));
        if (control != state.Hovered)
        {
            Retint(state.Hovered);
            Retint(control);
            state.Hovered = control;
        }
    }

    private void Drag(PointerState state, Vector2 screen)
    {
        switch (state.Dragging)
        {
            case Slider { IsAlive: true, IsInteractive: true } slider:
                Run(slider, screen, SetSlider);
                break;
            case Joystick { IsAlive: true } stick:
                stick.Drag(state.Id, screen);
                break;
        }
    }

    private void EndDrag(PointerState state)
    {
        if (state.Dragging is Joystick stick)
        {
            stick.EndDrag(state.Id);
        }

        state.Dragging = null;
    }

    private PointerState Pointer(int id)
    {
        foreach (PointerState p in _pointers)
        {
            if (p.Id == id)
            {
                return p;
            }
        }

        var state = new PointerState(id);
        _pointers.Add(state);
        return state;
    }

    private void Retint(Component? control)
    {
        if (control is Button button)
        {
            _retint.Add(button);
        }
    }

    private static void SetSlider(Slider slider, Vector2 screen) => slider.SetFromPointer(screen);

    /// <summary>Runs a control's listeners; a failing listener is logged and input goes on.</summary>
    private void Run<T>(T control, Vector2 screen, Action<T, Vector2> action)
        where T : Component
    {
        try
        {
            action(control, screen);
        }
#pragma warning disable CA1031 // A failing listener must not stop the interface pass.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _world.Log.Error($"{control}: {e}");
        }
    }
}
