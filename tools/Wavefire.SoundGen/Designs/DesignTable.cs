using Wavefire.SoundGen.Designs.Music;

namespace Wavefire.SoundGen.Designs;

/// <summary>Every sound the game plays, by clip name.</summary>
internal static class DesignTable
{
    /// <summary>The designs in the order they are written and reported.</summary>
    public static IReadOnlyList<SoundDesign> All { get; } =
    [
        new("Attacked", PlayerSounds.Attacked),
        new("Reload", WeaponSounds.Reload),
        new("Footstep_1", PlayerSounds.Footstep1),
        new("Footstep_2", PlayerSounds.Footstep2),
        new("Upgrade", PickupSounds.Upgrade),
        new("Healing", PickupSounds.Healing),
        new("lazer", WeaponSounds.Lazer),
        new("Damage up", PickupSounds.DamageUp),
        new("Invulnerable", PickupSounds.Invulnerable),
        new("Success", InterfaceSounds.Success, MaxSeconds: 2.5),
        new("Enemy Die", EnemySounds.EnemyDie),
        new("GameOver", InterfaceSounds.GameOver, MaxSeconds: 2.5),
        new("speedUp", PickupSounds.SpeedUp),
        new("ButtonTap", InterfaceSounds.ButtonTap),
        new("Coin", PickupSounds.Coin),
        new("Revive", PlayerSounds.Revive),
        new("Attack_Missed", PlayerSounds.AttackMissed),
        new("Spider_Attack", EnemySounds.SpiderAttack),
        new("Boom", EnemySounds.Boom),
        new("Shot_Ak47", WeaponSounds.Ak47),
        new("Shot_Pistol", WeaponSounds.Pistol),
        new("Shot_Shotgun", WeaponSounds.Shotgun),
        new("Shot_Sniper", WeaponSounds.Sniper),
        new("Hit", WeaponSounds.Hit),
        new("Music", MusicLoop.Render, PeakDb: -6, Loop: true, MinSeconds: 24, MaxSeconds: 32),
    ];
}
