using System.Numerics;

namespace Hunter.Game.Vehicles;

/// <summary>
/// Getting off the bike: the jump, the somersault off the seat (it hits the ground at 0.75 s), the fall
/// from wherever the tumble ended (4 m a frame while more than 5 m up) and the landing on his feet, after
/// which the walking ranger comes back and the count before mounting again starts.
/// </summary>
/// <remarks>The bike owns one and calls it at fixed points of its frame; the phase flags, the clips and the seat stay the bike's.</remarks>
public sealed class BikeGettingOff
{
    private readonly BikeMain _bike;

    // The ground the falling figure came down on, where the walking ranger stands again.
    private float _landGround;

    public BikeGettingOff(BikeMain bike) => _bike = bike;

    /// <summary>Jumps off: the somersault, the fall and the landing follow.</summary>
    public void Start()
    {
        var bike = _bike;
        var director = bike.OurMainLoop;
        director?.RadarObj?.SetActive(false);
        director?.PauseButtonObj?.SetActive(false);
        bike.ClearGettingOff();
        bike.HumanDismounting = true;
        bike.HumanSomersault = true;
        bike.HumanFallingGreatHeight = true;
        bike.HumanSmoothFollowDistance = 5f;
        var camera = bike.OurShooterGameCamera;
        bike.SetRideFlags(false);
        if (camera != null)
        {
            // The view follows the tumbling rider from a little further back.
            camera.HumanFalling = true;
            camera.RangerDistance = bike.HumanSmoothFollowDistance;
        }

        bike.HumanShadowObj?.SetActive(true);
        bike.Figure.Play(BikeMain.ClipSomersault, 0f, 1f);
        bike.FuelPanelObj?.SetActive(false);
        bike.OurNGUIMessages?.BikeWalkButtonObj?.SetActive(false);
    }

    internal void Step()
    {
        var bike = _bike;
        var figure = bike.HumanSubTransform;
        if (figure == null)
        {
            return;
        }

        if (bike.HumanSomersault)
        {
            if (!bike.HumanDismountHitGround)
            {
                bike.HoldAtSeat(bike.BikeRidePoTrans);
            }

            if (bike.FigureClipTime > BikeMain.SomersaultHitGroundSeconds && !bike.HumanDismountHitGround)
            {
                bike.HumanDismountHitGround = true;
                bike.BikeRide = false;
            }

            if (bike.FigureClipTime > BikeMain.SomersaultSeconds)
            {
                // The tumble ends off to the bike's left: the figure itself goes there to fall the rest.
                var pose = bike.HumanSubPose;
                var at = pose != null ? pose.Position : figure.Position;
                var yaw = Hunter.Platform.Transform.ToEuler(figure.Rotation).Y;
                figure.SetPositionAndRotation(at, Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
                bike.HumanSomersault = false;
                bike.HumanFalling = true;
                bike.Figure.Play(BikeMain.ClipSomersault, BikeMain.SomersaultSeconds, 0f);
            }

            FollowFigure();
            return;
        }

        if (bike.HumanFalling)
        {
            var from = figure.Position;
            if (bike.World.Physics.Raycast(from, -Vector3.UnitY, 100f, out var hit, bike.TerrainLayerMask))
            {
                if (hit.Distance - BikeMain.HipHeight > 5f)
                {
                    figure.Position = from - new Vector3(0f, 4f, 0f);
                    bike.GreatHeightDrops++;
                }
                else
                {
                    _landGround = hit.Point.Y;
                    figure.Position = new Vector3(from.X, hit.Point.Y + BikeMain.HipHeight, from.Z);
                    bike.HumanFalling = false;
                    bike.HumanSomersaultLand = true;
                    bike.Figure.Play(BikeMain.ClipLand, 0f, 1f);
                }
            }

            FollowFigure();
            return;
        }

        if (!bike.HumanSomersaultLand)
        {
            return;
        }

        // Landing: on his feet, only the heading kept.
        var heading = Hunter.Platform.Transform.ToEuler(figure.Rotation).Y;
        figure.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, heading, 0f));
        FollowFigure();
        if (bike.FigureClipTime > BikeMain.LandSeconds)
        {
            Landed(heading);
        }
    }

    // The hidden ranger goes with the tumbling figure, so the camera that follows him watches the fall.
    private void FollowFigure()
    {
        var figure = _bike.HumanSubTransform;
        var human = _bike.OurMainLoop?.HumanObj;
        if (figure == null || human == null)
        {
            return;
        }

        var pose = _bike.HumanSubPose ?? figure;
        var at = pose.Position;
        human.Transform.Position = new Vector3(at.X, at.Y - BikeMain.HipHeight, at.Z);
    }

    private void Landed(float heading)
    {
        var bike = _bike;
        var director = bike.OurMainLoop;
        var ranger = bike.OurAIHumanCharController;
        director?.FadeIn();
        bike.BikeOnObj?.SetActive(false);
        bike.FigureClip = "";
        bike.SmokeObj?.SetActive(false);
        var figure = bike.HumanSubTransform;
        var human = director?.HumanObj;
        if (human != null && figure != null)
        {
            var at = figure.Position;
            human.Transform.SetPositionAndRotation(new Vector3(at.X, _landGround, at.Z), Hunter.Platform.Transform.FromEuler(new Vector3(0f, heading, 0f)));
            human.SetActive(true);
        }

        bike.HumanSubObj?.SetActive(false);
        bike.HumanShadowObj?.SetActive(false);
        bike.OurWeaponStateController?.UnHolsterGun();
        bike.SetRideFlags(false);
        if (bike.OurShooterGameCamera != null)
        {
            bike.OurShooterGameCamera.HumanFalling = false;
            bike.OurShooterGameCamera.ResetRightJoy();
        }

        if (ranger != null)
        {
            ranger.RangerAbleToEnter = true;
            ranger.UsePistol();
        }

        if (director != null)
        {
            director.RightJoystickObj?.SetActive(!director.GyroOn);
            director.FireButtonObj?.SetActive(true);
            director.ClipCounterObj?.SetActive(bike.OurWeaponStateController is not { UnlimitedClips: true });
            director.RadarObj?.SetActive(true);
            director.PauseButtonObj?.SetActive(true);
        }

        bike.ShowStandingWheels(true);
        if (bike.BikeRigidBody != null)
        {
            bike.BikeRigidBody.Velocity = Vector3.Zero;
            bike.BikeRigidBody.AngularVelocity = Vector3.Zero;
            bike.BikeRigidBody.IsKinematic = true;
        }

        bike.TyreTrailOn = false;
        bike.BikeClip = BikeMain.BikeClipDismount;
        bike.EnterCounterNo = 5;
        bike.EnterCounterWait = 0;
        bike.ShowCount();
        bike.EnterCounterObj?.SetActive(true);
        bike.BikeEngineRevSound[1]?.Stop();
        bike.BikeEngineRevSound[2]?.Stop();
        bike.OffBikeNowCount = true;
        bike.OffBikeCountNo = 0;
        bike.OurNGUIMessages?.WeaponButtonsObj?.SetActive(true);
        bike.OurNGUIMessages?.AimTargetObj?.SetActive(true);

        // Every phase ends here, so the bike can be mounted again once the countdown has run out.
        bike.ClearGettingOff();
    }
}
