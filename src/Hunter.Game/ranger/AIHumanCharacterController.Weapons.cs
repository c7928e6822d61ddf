/*
 * Passes fire button and weapon choice calls to the one RangerWeapons object, which the Weapons
 * property creates on first use and then keeps.
 */
namespace Hunter.Game.Ranger;

/// <summary>Forwards to <see cref="RangerWeapons"/>, so the buttons and the vehicles keep their names.</summary>
public sealed partial class AIHumanCharacterController
{
    public void FirePressed() => Weapons.FirePressed();

    public void CrossbowFirePressed() => Weapons.CrossbowFirePressed();

    public void CompoundFirePressed() => Weapons.CompoundFirePressed();

    public void FireReleased() => Weapons.FireReleased();

    public void DoubleTapFireClicked() => Weapons.DoubleTapFireClicked();

    /// <summary>
    /// Activate calls this after Weapons.ResetUsePistol and after unholstering the gun, so a new
    /// hunt starts from the pistol choice.
    /// </summary>
    public void UsePistol() => Weapons.UsePistol();

    public void UsePistolCrossbow() => Weapons.UsePistolCrossbow();

    public void UseCompoundBow() => Weapons.UseCompoundBow();

    public void ResetUsePistol() => Weapons.ResetUsePistol();
}
