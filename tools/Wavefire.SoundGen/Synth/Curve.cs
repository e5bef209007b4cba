namespace Wavefire.SoundGen.Synth;

/// <summary>A value that moves from <see cref="Start"/> to <see cref="End"/> over <see cref="Seconds"/>, then holds.</summary>
/// <remarks>Pitch and cutoff sweeps sound natural when exponential, so that is the default.</remarks>
internal readonly record struct Curve(double Start, double End, double Seconds, bool Exponential = true)
{
    /// <summary>A value that never moves.</summary>
    public static Curve Const(double value) => new(value, value, 0);

    /// <summary>An exponential glide.</summary>
    public static Curve Exp(double start, double end, double seconds) => new(start, end, seconds);

    /// <summary>A linear glide.</summary>
    public static Curve Lin(double start, double end, double seconds) => new(start, end, seconds, false);

    /// <summary>The value at <paramref name="t"/> seconds.</summary>
    public double At(double t)
    {
        if (Seconds <= 0 || t >= Seconds)
        {
            return End;
        }

        double u = Math.Max(0, t / Seconds);
        return Exponential && Start > 0 && End > 0
            ? Start * Math.Pow(End / Start, u)
            : Start + ((End - Start) * u);
    }

    /// <summary>Implicit constant, so designs can write a plain number.</summary>
    public static implicit operator Curve(double value) => Const(value);
}
