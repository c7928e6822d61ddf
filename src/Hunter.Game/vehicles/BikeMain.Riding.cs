using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The bike's inputs each physics step, its wheels' meshes, the fuel it burns and the mines it lingers by.</summary>
public sealed partial class BikeMain
{
    /// <summary>The steering lock the rider's bar allows, narrower than the jeep's wheel.</summary>
    public const float SteerLock = 0.65f;

    /// <summary>Height of the rider's hips over his feet, where the figure's pose hangs.</summary>
    public const float HipHeight = 0.9f;

    public const float MineReach = VehicleMines.Reach;
    public const int MineFrames = VehicleMines.Frames;

    protected override void FixedUpdate()
    {
        if (!BikeOn || Vehicle == null)
        {
            return;
        }

        var camera = OurShooterGameCamera;
        if (camera != null && camera.BikeRide)
        {
            if (Paused)
            {
                // A pause lets go of bar and throttle and holds the brake: 1 passes the 0.5 test
                // below, so Drive gets true.
                steerValue = forwardValue = 0f;
                handbrakeValue = 1f;
            }
            else
            {
                var input = World.Input;
                // Full deflection of 1 is cut to 0.65, while smaller input passes unchanged.
                steerValue = Math.Clamp(input.GetAxis("Horizontal"), -SteerLock, SteerLock);
                forwardValue = Math.Clamp(input.GetAxis("Vertical"), -1f, 1f);
                handbrakeValue = 0f;
            }

            // Keeps only the backward part of the throttle: -0.4 stays -0.4 and 0.7 becomes 0.
            reverseValue = Math.Min(forwardValue, 0f);
            Vehicle.Drive(steerValue, forwardValue, forwardValue, handbrakeValue > 0.5f);
        }
        else
        {
            // Riderless, the bike rolls to a stop on its brakes.
            steerValue = forwardValue = reverseValue = 0f;
            Vehicle.Drive(0f, 0f, 0f, true);
        }

        if (BikeIdleSound != null && BikeIdleSound.IsClipPlaying)
        {
            // Standing still gives pitch 1 and a forward speed of 5 gives 2; the top of 2.6 is
            // reached at 8, and rolling backwards stops at 0.8.
            BikeIdleSound.Pitch = Math.Clamp(Vehicle.ForwardSpeed / 5f + 1f, 0.8f, 2.6f);
        }
    }

    // The wheels' meshes sit at their springs' length, the front turns with the bar, both spin as they roll.
    protected override void LateUpdate()
    {
        var vehicle = Vehicle;
        // Four wheels are required because the loop below reads every second entry, 0 and 2 for a
        // front and a rear mesh.
        if (!BikeOn || vehicle == null || BikeObj == null || !BikeObj.ActiveSelf || vehicle.Wheels.Length < 4)
        {
            return;
        }

        var wheels = vehicle.Wheels;
        // Steer is a share of the largest angle, which is in degrees, hence the change to radians.
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, vehicle.Steer * vehicle.MaxSteerAngle * MathF.PI / 180f);
        for (var i = 0; i < WheelTransforms.Length; i++)
        {
            var wheel = WheelTransforms[i];
            if (wheel == null)
            {
                continue;
            }

            // The simulation has wheels in pairs but the bike has one mesh per axle, so mesh 0
            // reads wheel 0 and mesh 1 reads wheel 2.
            ref readonly var state = ref wheels[i * 2];
            // X is zero to keep the mesh on the bike's centre line, though the simulated wheel is
            // mounted as one of a pair.
            wheel.LocalPosition = new Vector3(0f, state.Mount.Y - state.SuspensionLength, state.Mount.Z);
            var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitX, state.SpinAngle);
            // The right-hand rotation applies first: the wheel rolls about its own axle and is
            // then turned with the bar. Swapping them would tilt the axle as the wheel spins.
            wheel.LocalRotation = i == 0 ? steer * roll : roll;
        }
    }

    private void FuelStep()
    {
        if (Paused || UnlimtedGas)
        {
            return;
        }

        // Tick changes the counter, level and cans in place. Waiting changes nothing worth saving,
        // Empty saves and throws the rider off, and any other result saves and redraws the gauge.
        switch (VehicleFuel.Tick(ref GasLevelCountNo, GasCountWait, ref GasLevelNo, ref GasCansNo))
        {
            case FuelTick.Waiting:
                return;
            case FuelTick.Empty:
                StoreFuel();
                HumanBikeSomersault();
                return;
        }

        StoreFuel();
        ShowFuel();
    }

    internal void ReadFuel() => VehicleFuel.Read(World.Prefs, out GasLevelNo, out GasCansNo);

    private void StoreFuel() => VehicleFuel.Store(World.Prefs, OurMainLoop, OurAIHumanCharController, GasLevelNo, GasCansNo);

    /// <summary>The fuel panel the jeep and the bike share: cans and level, and the one gauge picture for the level.</summary>
    public void ShowFuel() => VehicleFuel.Show(OurMainLoop, FuelPanelObj, GasCansGUIImageObj, UnlimtedGas, GasLevelNo, GasCansNo);

    // A mine the ranger laid beeps faster while the bike stands over it, and goes off if it stays.
    private bool MineStep() => VehicleMines.Step(World, OurMainLoop, OurAIHumanCharController, HumanSubTransform ?? BikeTransform, ProxMineExplodeCount);
}
