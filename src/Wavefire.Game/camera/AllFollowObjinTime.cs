using System.Collections;

namespace Wavefire.Game;

/// <summary>A full follower that lets go of its target a set time after each activation.</summary>
public class AllFollowObjinTime : AllfollowObj
{
    /// <summary>Seconds (scaled) of following before letting go.</summary>
    public float FollowTime;

    /// <summary>Kept for content; the logic does not read it.</summary>
    public float Timer;

    /// <remarks>A spawner sets the target right after activation, so every hand-out gets its own delay.</remarks>
    protected override void OnActivate()
    {
        base.OnActivate();
        StartRoutine(LetGo());
    }

    /// <remarks>Targeting the parent keeps it where it is: it lerps toward itself.</remarks>
    private IEnumerator LetGo()
    {
        yield return Wait.Seconds(FollowTime);
        Obj = Node.Parent;
    }
}
