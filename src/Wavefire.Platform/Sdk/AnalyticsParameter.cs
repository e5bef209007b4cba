namespace Wavefire.Platform.Sdk;

/// <summary>A named analytics parameter holding either a string or a number.</summary>
public readonly record struct AnalyticsParameter
{
    /// <summary>A string parameter.</summary>
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Text = value;
    }

    /// <summary>A single-precision number parameter, written in its shortest round-trip form.</summary>
    public AnalyticsParameter(string name, float value)
    {
        Name = name;
        Number = value;
        IsSingle = true;
    }

    /// <summary>A double-precision number parameter.</summary>
    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Number = value;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The string value, or null for a number.</summary>
    public string? Text { get; }

    /// <summary>The number value (0 for a string).</summary>
    public double Number { get; }

    /// <summary>True when the number was given in single precision.</summary>
    public bool IsSingle { get; }
}
