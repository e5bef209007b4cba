using System.Text;
using Wavefire.Content.Scenes;
using Wavefire.Game;

namespace Wavefire.Autoplay;

/// <summary>Notices when a session stops getting anywhere: no change of scene, level, wave, lesson, hint, panel, coins, enemies or their health for a while.</summary>
public sealed class ProgressWatch
{
    private readonly World _world;
    private readonly double _limitSeconds;
    private readonly StringBuilder _text = new();
    private string _last = string.Empty;
    private double _since;

    /// <summary>A watch over <paramref name="world"/> that calls a stall after <paramref name="limitSeconds"/> of the world's running time.</summary>
    public ProgressWatch(World world, double limitSeconds = 60)
    {
        _world = world;
        _limitSeconds = limitSeconds;
    }

    /// <summary>Seconds since the last change.</summary>
    public double Stalled => _since;

    /// <summary>Notes one frame of <paramref name="dt"/> seconds; true once nothing has changed for the limit.</summary>
    /// <remarks>Counts running time, not game time, so a game stopped for good also stalls.</remarks>
    public bool Check(double dt)
    {
        string now = Signature();
        if (now != _last)
        {
            _last = now;
            _since = 0;
            return false;
        }

        _since += dt;
        return _since >= _limitSeconds;
    }

    private string Signature()
    {
        _text.Clear();
        _text.Append(_world.Scenes.LoadCount).Append('|');
        if (PanelCtrl.Instance is { } panels)
        {
            foreach (Node panel in panels.ListPanels)
            {
                _text.Append(panel.ActiveInHierarchy ? '1' : '0');
            }
        }

        if (DataManager.Instance is { } store)
        {
            _text.Append('|').Append(store.TutorialLevel).Append('|').Append(store.CurrentLevel).Append('|').Append(store.Coin);
        }

        _text.Append('|').Append(LevelManager.Instance?.CrLevelname).Append('|').Append(LevelManager.Instance?.NumberofAliveCE);
        if (TutorialLevelManager.Instance is { } tutorial)
        {
            foreach (Node level in tutorial.ListLevels)
            {
                for (int i = 0; i < level.ChildCount; i++)
                {
                    _text.Append(level.ActiveSelf && level.GetChild(i).ActiveSelf ? '1' : '0');
                }
            }
        }

        if (TutorialUI.Instance is { } hints)
        {
            _text.Append('|');
            foreach (Node hint in hints.ListPanels)
            {
                _text.Append(hint.ActiveInHierarchy ? '1' : '0');
            }
        }

        if (HolderManager.Instance is { } holders)
        {
            foreach (Node holder in holders.ListHolder)
            {
                if (holder.Name is Holders.EnemiesName or Holders.BossesName)
                {
                    _text.Append('|').Append(ActiveChildren(holder)).Append('/').Append(HealthLeft(holder));
                }
            }
        }

        return _text.ToString();
    }

    /// <summary>The health left in a holder's enemies, in whole points: a long boss fight is progress while the boss's health falls.</summary>
    private static int HealthLeft(Node holder)
    {
        float total = 0;
        foreach (DameReciver reciver in holder.GetComponentsInChildren<DameReciver>())
        {
            total += MathF.Max(0, reciver.CurrentHp);
        }

        return (int)total;
    }

    private static int ActiveChildren(Node holder)
    {
        int n = 0;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            n += holder.GetChild(i).ActiveSelf ? 1 : 0;
        }

        return n;
    }
}
