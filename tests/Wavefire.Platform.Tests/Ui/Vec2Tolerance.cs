/*
 * Lets xUnit's equality checks accept vectors that differ slightly on each axis.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Wavefire.Platform.Tests.Ui;

/// <summary>Compares vectors per axis within a tolerance.</summary>
internal sealed class Vec2Tolerance(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance;

    /// <summary>
    /// Vectors within tolerance count as equal and must share a hash, so one constant serves them
    /// all.
    /// </summary>
    public int GetHashCode([DisallowNull] Vector2 obj) => 0;
}
