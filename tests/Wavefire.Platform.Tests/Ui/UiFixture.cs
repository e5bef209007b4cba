using System.Numerics;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;

namespace Wavefire.Platform.Tests.Ui;

/// <summary>A headless world with one screen-overlay canvas, and helpers to place elements and press the pointer.</summary>
internal sealed class UiFixture
{
    public UiFixture(int width = 1920, int height = 1080)
    {
        World = TestWorld.Create();
        World.Screen.Resize(width, height);
        Canvas = NewCanvas("Canvas", 0);
        World.Steps(1);
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortOrder)
    {
        Canvas canvas = new Node(World, name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A child with a rect: anchors both at <paramref name="anchor"/>, so position and size are plain canvas units.</summary>
    public RectTransform Element(Node parent, string name, Vector2 anchor, Vector2 pivot, Vector2 anchoredPosition, Vector2 size)
    {
        Node node = parent.AddChild(name);
        RectTransform rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>An element centred on the canvas's centre offset by <paramref name="offset"/> reference pixels.</summary>
    public RectTransform Centred(Node parent, string name, Vector2 offset, Vector2 size) =>
        Element(parent, name, new Vector2(0.5f), new Vector2(0.5f), offset, size);

    /// <summary>A button with an image, counting its clicks into <paramref name="clicks"/>.</summary>
    public Button Button(Node parent, string name, Vector2 offset, Vector2 size, int[] clicks, int slot = 0)
    {
        RectTransform rect = Centred(parent, name, offset, size);
        rect.Node.AddComponent<Image>();
        Button button = rect.Node.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks[slot]++);
        return button;
    }

    /// <summary>Presses and releases pointer 0 at one screen point, then runs a frame.</summary>
    public void Click(Vector2 screen) => Click(screen, screen);

    /// <summary>Presses pointer 0 at <paramref name="down"/>, releases it at <paramref name="up"/>, then runs a frame.</summary>
    public void Click(Vector2 down, Vector2 up)
    {
        World.Ui.PointerDown(0, down);
        World.Ui.PointerUp(0, up);
        World.Steps(1);
    }

    /// <summary>Queues one pointer event and runs a frame so the interface pass handles it.</summary>
    public void Step(Action<UiSystem> queue)
    {
        queue(World.Ui);
        World.Steps(1);
    }
}
