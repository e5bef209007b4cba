using System.Collections;
using System.Globalization;

namespace Wavefire.Game;

/// <summary>The ammo counter: cartridges left over magazine size, once the character holds a gun.</summary>
public class UIBullet : UIperform
{
    [NonSerialized]
    private readonly ShownTexts<(float Ammo, float Max)> _texts =
        new(static c => c.Ammo.ToString("G7", CultureInfo.InvariantCulture) + "/" + c.Max.ToString("G7", CultureInfo.InvariantCulture));

    [NonSerialized]
    private bool _waiting;

    [NonSerialized]
    private float _shownAmmo = float.NaN;

    [NonSerialized]
    private float _shownMax = float.NaN;

    /// <inheritdoc/>
    /// <remarks>One wait for the gun at a time: every frame's wait would end in the same frame with the same text.</remarks>
    protected override void PreformText()
    {
        if (CurrentGun() is { } gun)
        {
            Show(gun);
        }
        else if (!_waiting)
        {
            _waiting = true;
            StartRoutine(WaitForGun());
        }
    }

    /// <inheritdoc/>
    protected override void OnDeactivate() => _waiting = false;

    private static Shooting? CurrentGun() => PlayerController.Instance?.GunCtrl?.Shooting;

    private IEnumerator WaitForGun()
    {
        yield return Wait.Until(() => CurrentGun() != null);
        _waiting = false;
        Show(CurrentGun()!);
    }

    private void Show(Shooting gun)
    {
        if (Text == null || (gun.CurrentAmmo == _shownAmmo && gun.MaxAmmo == _shownMax))
        {
            return;
        }

        _shownAmmo = gun.CurrentAmmo;
        _shownMax = gun.MaxAmmo;
        Text.Value = _texts.Of((_shownAmmo, _shownMax));
    }
}
