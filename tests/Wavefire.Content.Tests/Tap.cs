using Wavefire.Platform.Ui;

namespace Wavefire.Content.Tests;

/// <summary>Presses interface buttons the way the player does: a pointer press and release at the button's centre.</summary>
public static class Tap
{
    /// <summary>Taps the centre of <paramref name="node"/>, then steps one frame.</summary>
    public static void On(World world, Node node)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        node.GetComponent<RectTransform>()!.GetWorldCorners(c);
        var at = new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
        world.Ui.PointerDown(0, at);
        world.Ui.PointerUp(0, at);
        world.Steps(1);
    }

    /// <summary>Taps the first shown node named <paramref name="name"/>.</summary>
    public static void On(World world, string name) =>
        On(world, world.FindByName(name) ?? throw new InvalidOperationException(name + " is not showing"));
}
