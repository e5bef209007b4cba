using Wavefire.Platform.Rendering;

namespace Wavefire.Game;

/// <summary>The charge gun: holding the aim charges it and draws an aiming line, releasing fires.</summary>
public class SniperShooting : Shooting
{
    /// <summary>The aiming line on the same node.</summary>
    public LineRenderer? line;

    /// <summary>The charge is ready.</summary>
    public bool Canfire;

    /// <summary>The charge in percent.</summary>
    public float BulletDameLoad;

    /// <summary>Damage at full charge.</summary>
    public float DameBase;

    /// <inheritdoc/>
    protected override void LoadComponents()
    {
        base.LoadComponents();
        line ??= Node.GetComponent<LineRenderer>();
    }

    /// <remarks>The full-charge damage follows the data every step, so a paid upgrade counts from the next shot.</remarks>
    protected override void Getbulletdata()
    {
        // The last shot left its charged damage in Dame: the data, or without it the base, takes its place.
        Dame = DameBase;
        base.Getbulletdata();
        DameBase = Dame;
    }

    /// <summary>Charges while the aim is held, drawing the aiming line; fires on release once 30 % of the interval was reached.</summary>
    /// <remarks>Neither charge nor line is capped: holding past the interval gives more than full damage and reach.</remarks>
    protected override void Shot()
    {
        InputManager? input = InputManager.Instance;
        if (Reloadgate || input == null)
        {
            return;
        }

        shootingVector = input.AimVector;
        if (shootingVector.Length() > 0)
        {
            firetimer += Time.DeltaTime;
            BulletDameLoad = firetimer / FireRate * 100;
            DrawLine();
            if (firetimer >= FireRate * 30 / 100)
            {
                Canfire = true;
            }

            return;
        }

        if (Canfire)
        {
            Canfire = false;
            ThroughBulet();
            CurrentAmmo--;
        }

        if (line != null)
        {
            line.PositionCount = 0;
        }

        firetimer = 0;
    }

    /// <summary>Fires with damage in proportion to the charge.</summary>
    protected override void ThroughBulet()
    {
        Dame = DameBase * BulletDameLoad / 100;
        base.ThroughBulet();
    }

    private void DrawLine()
    {
        if (line == null)
        {
            return;
        }

        Node tip = Guntip ?? Node;
        line.PositionCount = 2;
        line.SetPosition(0, tip.Position);
        line.SetPosition(1, tip.Position + (tip.Forward * (firetimer * Range / FireRate)));
    }
}
