using System.Text;
using Wavefire.Platform.Runtime;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Kit;

/// <summary>A caption that names the controls of the device the player used last, with the keys bound now.</summary>
/// <remarks>
/// A caption marks a bound key as "{Action|fallback}": the host's name for what the action is bound to on
/// that device, or the fallback where no host publishes bindings. The text is redone only when the
/// bindings or the device change.
/// </remarks>
public sealed class DevicePrompt : Behaviour
{
    /// <summary>The caption shown while keyboard and mouse (or touch) are in use.</summary>
    public string KeyboardMouse = string.Empty;

    /// <summary>The caption shown while a gamepad is in use.</summary>
    public string Gamepad = string.Empty;

    private int _version = -1;
    private InputDevice _device;
    private string _shown = string.Empty;

    /// <summary>Gives <paramref name="node"/>'s text the two captions.</summary>
    public static DevicePrompt Add(Node node, string keyboardMouse, string gamepad)
    {
        ArgumentNullException.ThrowIfNull(node);
        DevicePrompt prompt = node.AddComponent<DevicePrompt>();
        prompt.KeyboardMouse = keyboardMouse;
        prompt.Gamepad = gamepad;
        return prompt;
    }

    /// <summary><paramref name="caption"/> as it reads where no bindings are published: each "{Action|fallback}" becomes its fallback.</summary>
    public static string Plain(string caption) => Fill(caption, null, InputDevice.KeyboardMouse);

    /// <summary><paramref name="caption"/> with each "{Action|fallback}" replaced by the name <paramref name="board"/> gives for <paramref name="device"/>.</summary>
    public static string Fill(string caption, ControlBoard? board, InputDevice device)
    {
        ArgumentNullException.ThrowIfNull(caption);
        int open = caption.IndexOf('{', StringComparison.Ordinal);
        if (open < 0)
        {
            return caption;
        }

        var text = new StringBuilder(caption.Length);
        int from = 0;
        while (open >= 0)
        {
            int close = caption.IndexOf('}', open);
            if (close < 0)
            {
                break;
            }

            string token = caption[(open + 1)..close];
            int bar = token.IndexOf('|', StringComparison.Ordinal);
            string action = bar < 0 ? token : token[..bar];
            text.Append(caption, from, open - from).Append(board?.Name(action, device) ?? (bar < 0 ? action : token[(bar + 1)..]));
            from = close + 1;
            open = caption.IndexOf('{', from);
        }

        return text.Append(caption, from, caption.Length - from).ToString();
    }

    /// <inheritdoc/>
    protected override void OnFrame()
    {
        if (GetComponent<Text>() is not { } text)
        {
            return;
        }

        ControlBoard board = World.Ui.Controls;
        InputDevice device = World.Ui.LastDevice;
        if (board.Version != _version || device != _device)
        {
            _version = board.Version;
            _device = device;
            _shown = Fill(device == InputDevice.Gamepad ? Gamepad : KeyboardMouse, board, device);
        }

        text.Value = _shown;
    }
}
