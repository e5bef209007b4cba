namespace Wavefire.Content.Scenes.Menus;

/// <summary>The coin panel: the slot at the top right, beside the settings gear, that hosts the coin counter.</summary>
public static class CoinPanel
{
    /// <summary>The panel's name, which the game flow asks for.</summary>
    public const string Name = "CoinPanel";

    /// <summary>Builds the hidden, empty panel under <paramref name="root"/>; the coin counter goes inside it.</summary>
    /// <remarks>The panel itself never takes the pointer, so it can sit over every other panel.</remarks>
    public static Node Build(Node root) => MenuKit.Panel(root, Name).Node;
}
