namespace Hunter.Game.Vehicles;

/// <summary>
/// Getting on the bike: the walking controls give way to the ride's, the figure swings astride it, the
/// engine starts partway through the move (the idle and the smoke from half way) and the ride begins
/// when the mount's clip has run its 1.2 s.
/// </summary>
/// <remarks>The bike owns one and calls it at fixed points of its frame; the ride's flags, the clips and the seat stay the bike's.</remarks>
public sealed class BikeMounting
{
    private readonly BikeMain _bike;

    public BikeMounting(BikeMain bike) => _bike = bike;

    /// <summary>Starts mounting.</summary>
    public void Start()
    {
        var bike = _bike;
        var ranger = bike.OurAIHumanCharController;
        var director = bike.OurMainLoop;
        bike.BikeMount = true;
        bike.BikeEngineStarted = false;
        director?.RadarObj?.SetActive(false);
        director?.PauseButtonObj?.SetActive(false);
        director?.FadeIn();
        ranger?.CampFireButtonObj?.SetActive(false);
        ranger?.NightVisionOff();
        director?.OurAIPortalMirror?.HideForRide();
        bike.BikeClip = BikeMain.BikeClipMount;
        bike.Figure.Play(BikeMain.ClipMount, 0f, 1f);
        bike.HoldAtSeat(bike.HumanBikeRidePo);
        bike.HumanSubObj?.SetActive(true);
        director?.HumanObj?.SetActive(false);
        bike.HumanShadowObj?.SetActive(true);
        bike.SetRideFlags(true);
        if (bike.OurWeaponStateController != null)
        {
            bike.OurWeaponStateController.CompoundBowOn = false;
        }

        if (ranger != null)
        {
            ranger.RangerAbleToEnter = false;
            ranger.ItemVeiwClose();
        }

        bike.OurNGUIMessages?.AimTargetObj?.SetActive(false);
        bike.OurNGUIMessages?.WeaponButtonsObj?.SetActive(false);
        director?.RightJoystickObj?.SetActive(false);
        director?.FireButtonObj?.SetActive(false);
        director?.ClipCounterObj?.SetActive(false);
        bike.OffBikeNowCount = false;
        bike.OffBikeCountNo = 0;
        bike.ReadFuel();
        bike.FuelPanelObj?.SetActive(!bike.UnlimtedGas);
        if (!bike.UnlimtedGas)
        {
            bike.ShowFuel();
        }
    }

    internal void Step()
    {
        var bike = _bike;
        var normalised = bike.FigureClipTime / BikeMain.MountSeconds;
        bike.HoldAtSeat(bike.HumanBikeRidePo);
        if (normalised > 0.4f && !bike.BikeEngineStarted)
        {
            bike.BikeEngineStarted = true;
            bike.BikeStartSound?.Play();
        }

        if (normalised > 0.5f && bike.BikeIdleSound != null && !bike.BikeIdleSound.IsClipPlaying)
        {
            bike.BikeIdleSound.Play();
            bike.SmokeObj?.SetActive(true);
            bike.TyreTrailOn = true;
            bike.BikeIsGrounded = true;
        }

        if (normalised < 1f)
        {
            return;
        }

        bike.BikeOnObj?.SetActive(true);
        bike.OurMainLoop?.RadarObj?.SetActive(true);
        bike.OurMainLoop?.PauseButtonObj?.SetActive(true);
        bike.BikeMount = false;
        bike.BikeRide = true;
        bike.EnterCounterObj?.SetActive(false);
        bike.ShowStandingWheels(false);
        if (bike.BikeRigidBody != null)
        {
            bike.BikeRigidBody.IsKinematic = false;
            bike.BikeRigidBody.WakeUp();
        }

        bike.HumanShadowObj?.SetActive(false);
        bike.Figure.Play(BikeMain.ClipLeaning, BikeMain.LeanSeconds * 0.5f, 1f);
        bike.BikeReversing = false;
        bike.OurNGUIMessages?.BikeWalkButtonObj?.SetActive(true);
    }
}
