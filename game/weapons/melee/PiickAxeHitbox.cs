namespace Velmora.Core.Weapons;

/// <summary>A blade whose fatal hits strike an extra chip out of the victim.</summary>
public sealed class PiickAxeHitbox : MeleeWeaponHitbox
{
    public override void OnFatalHit()
    {
        EngineLog.Info("[OnFatalHi] pickaxehitbox");
        WaveCurrencyController.CreateCurrency(Position.X, Position.Y, currency: 1, experience: 1);
    }
}
