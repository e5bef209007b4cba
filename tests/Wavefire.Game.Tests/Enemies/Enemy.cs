using Wavefire.Game;
using Wavefire.Platform.Animation;
using Wavefire.Platform.Navigation;

namespace Wavefire.Game.Tests.Enemies;

/// <summary>The parts of one enemy built by <see cref="EnemyFixture.AddEnemy"/>.</summary>
public sealed record Enemy<TTrack, TAct>(Node Root, EnemieCtrl Ctrl, NavAgent Nav, TTrack Track, TAct Act, EnemiesReciver Reciver, Animator Animator)
    where TTrack : TrackPlayer
    where TAct : EnemieAct;
