namespace Wavefire.Game;

/// <summary>The one rule every manager follows: the first live instance stays in charge.</summary>
internal static class SingletonRule
{
    /// <summary>Makes <paramref name="self"/> the instance unless a live other one exists; a duplicate removes itself.</summary>
    /// <param name="instance">The class's static instance field.</param>
    /// <param name="self">The behaviour being created.</param>
    /// <param name="warning">The text logged after the node's description when a duplicate removes itself, or null.</param>
    /// <returns>True when <paramref name="self"/> is now the instance.</returns>
    public static bool Claim<T>(ref T? instance, T self, string? warning = null)
        where T : Behaviour
    {
        if (instance is { IsAlive: true } && instance != self)
        {
            if (warning != null)
            {
                self.World.Log.Warning(self.Node + warning);
            }

            self.World.Destroy(self);
            return false;
        }

        instance = self;
        return true;
    }

    /// <summary>The instance when it is still alive, else null (a destroyed one counts as absent).</summary>
    public static T? Live<T>(T? instance)
        where T : Behaviour => instance is { IsAlive: true } ? instance : null;
}
