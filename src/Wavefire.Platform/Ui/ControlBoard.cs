namespace Wavefire.Platform.Ui;

/// <summary>Where the game and the host meet about controls: the host publishes the bindings, the game asks for changes.</summary>
/// <remarks>
/// The game cannot see the host's devices, so a rebind is a request: the game names the cell to fill,
/// and the host answers with the next key or button pressed (or a cancel) and publishes the new table.
/// Without a host nothing is published and prompts keep their own wording.
/// </remarks>
public sealed class ControlBoard
{
    private readonly Dictionary<string, string> _keyNames = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _buttonNames = new(StringComparer.Ordinal);
    private IReadOnlyList<ControlRow> _rows = [];
    private bool _resetAsked;

    /// <summary>The actions and their bindings, in the order the host lists them.</summary>
    public IReadOnlyList<ControlRow> Rows => _rows;

    /// <summary>Counts publications, so readers redo their texts only when something changed.</summary>
    public int Version { get; private set; }

    /// <summary>The cell waiting for the next key or button, or null.</summary>
    public ControlCell? Capturing { get; private set; }

    /// <summary>Replaces the table and the prompt names (action name → keyboard name, → gamepad name).</summary>
    public void Publish(IReadOnlyList<ControlRow> rows, IReadOnlyDictionary<string, string> keyNames, IReadOnlyDictionary<string, string> buttonNames)
    {
        ArgumentNullException.ThrowIfNull(rows);
        ArgumentNullException.ThrowIfNull(keyNames);
        ArgumentNullException.ThrowIfNull(buttonNames);
        _rows = rows;
        Copy(keyNames, _keyNames);
        Copy(buttonNames, _buttonNames);
        Version++;
    }

    /// <summary>The name of what <paramref name="action"/> is bound to on <paramref name="device"/>, or null when nothing is published for it.</summary>
    public string? Name(string action, InputDevice device)
    {
        Dictionary<string, string> names = device == InputDevice.Gamepad ? _buttonNames : _keyNames;
        return names.TryGetValue(action, out string? name) ? name : null;
    }

    /// <summary>Asks the host to bind the next key or button pressed to <paramref name="cell"/>.</summary>
    public void Capture(ControlCell cell)
    {
        Capturing = cell;
        Version++;
    }

    /// <summary>Ends a capture, answered or cancelled.</summary>
    public void EndCapture()
    {
        if (Capturing != null)
        {
            Capturing = null;
            Version++;
        }
    }

    /// <summary>Asks the host to put every binding back to its default.</summary>
    public void AskReset()
    {
        EndCapture();
        _resetAsked = true;
    }

    /// <summary>True once after <see cref="AskReset"/>: the host takes the request.</summary>
    public bool TakeReset()
    {
        bool asked = _resetAsked;
        _resetAsked = false;
        return asked;
    }

    private static void Copy(IReadOnlyDictionary<string, string> from, Dictionary<string, string> to)
    {
        to.Clear();
        foreach (KeyValuePair<string, string> pair in from)
        {
            to[pair.Key] = pair.Value;
        }
    }
}
