namespace Wavefire.Content.Templates;

/// <summary>The named layers the game's content puts things on.</summary>
public static class GameLayers
{
    /// <summary>The character.</summary>
    public const int Player = 8;

    /// <summary>Enemies and bosses.</summary>
    public const int Enemy = 9;

    /// <summary>The character's bullets.</summary>
    public const int Bullet = 10;

    /// <summary>Walls, cover and props.</summary>
    public const int Environment = 11;

    /// <summary>Pick-ups.</summary>
    public const int PickUp = 12;

    /// <summary>The volumes of enemy and boss attacks.</summary>
    public const int EnemyAttack = 13;

    /// <summary>The camera's see-through volume.</summary>
    public const int CameraView = 14;

    /// <summary>The bullet's volume that stops it on scenery; the bullet's enemy volume is on <see cref="Bullet"/>.</summary>
    public const int BulletImpact = 15;

    /// <summary>Names the layers once.</summary>
    public static void Define()
    {
        Layers.Define(Player, "Player");
        Layers.Define(Enemy, "Enemy");
        Layers.Define(Bullet, "Bullet");
        Layers.Define(Environment, "Environment");
        Layers.Define(PickUp, "PickUp");
        Layers.Define(EnemyAttack, "EnemyAttack");
        Layers.Define(CameraView, "CameraView");
        Layers.Define(BulletImpact, "BulletImpact");
    }
}
