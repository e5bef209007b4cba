/*
 * Keeps the lists that stepping, surface lookup and baking walk. An obstacle change only marks
 * surfaces stale; the bake waits until a grid is next read. Agents store their own list index,
 * which removal keeps true.
 */
namespace Wavefire.Platform.Navigation;

/// <remarks>Registration, driven by the components' attach, detach and activation hooks.</remarks>
public sealed partial class NavigationSystem
{
    internal void AddSurface(NavSurface surface) => _surfaces.Add(surface);

    internal void RemoveSurface(NavSurface surface) => _surfaces.Remove(surface);

    internal void SurfaceServingChanged(NavSurface surface, bool serving)
    {
        if (serving)
        {
            _serving.Add(surface);
        }
        else
        {
            _serving.Remove(surface);
        }

        ServingVersion++;
    }

    internal void AddObstacle(NavObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        // Without this the next step could take the new obstacle for a moved one and mark the
        // surfaces again.
        obstacle.PoseSeen();
        ObstacleChanged(obstacle);
    }

    internal void RemoveObstacle(NavObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        ObstacleChanged(obstacle);
    }

    /// <summary>Marks every surface that bakes this obstacle, active or not, for a new bake.</summary>
    internal void ObstacleChanged(NavObstacle obstacle)
    {
        foreach (NavSurface surface in _surfaces)
        {
            if (surface.Sees(obstacle.Node))
            {
                surface.Rebake();
            }
        }
    }

    internal void AddAgent(NavAgent agent)
    {
        agent.Slot = _agents.Count;
        _agents.Add(agent);
    }

    /// <summary>
    /// Fills the gap with the last agent: removing slot 1 of 4 moves agent 3 there. Slot becomes -1
    /// last, since a removed last agent has just been given its own slot again.
    /// </summary>
    internal void RemoveAgent(NavAgent agent)
    {
        int slot = agent.Slot;
        int last = _agents.Count - 1;
        _agents[slot] = _agents[last];
        _agents[slot].Slot = slot;
        _agents.RemoveAt(last);
        agent.Slot = -1;
    }
}
