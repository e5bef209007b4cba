using System.Numerics;
using Wavefire.Platform.Resources;

namespace Wavefire.Platform.Tests.Resources;

public enum FireMode
{
    Single,
    Burst,
}

/// <summary>A data asset written the way game records are: public fields with defaults.</summary>
public sealed class GunRecord : INamedAsset
{
    public string Name { get; set; } = "";

    public float Damage = 10f;

    public float FireRate = 0.5f;

    public int Bullets = 1;

    public string BulletName = "Pistolbullet";

    public FireMode Mode = FireMode.Single;

    public Vector2 Spread = new(1, 2);

    public List<int> Upgrades = [];
}

/// <summary>A positional record: missing keys take the parameter defaults.</summary>
public sealed record CostRecord(int Price = 100, string Currency = "Coin");
