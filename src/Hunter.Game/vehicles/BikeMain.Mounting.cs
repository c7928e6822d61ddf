using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>Getting on and off as the controls and the bike's frame call it, the count before mounting again, and the seat the figure and the hidden ranger hold; the moves are <see cref="BikeMounting"/>, <see cref="BikeGettingOff"/> and <see cref="BikeRiderFigure"/>.</summary>
public sealed partial class BikeMain
{
    public BikeMain()
    {
        Mounting = new BikeMounting(this);
        GettingOff = new BikeGettingOff(this);
        Figure = new BikeRiderFigure(this);
    }

    /// <summary>Getting on: the controls handed over, the engine started, the figure astride.</summary>
    public BikeMounting Mounting { get; }

    /// <summary>Getting off: the somersault, the fall and the landing.</summary>
    public BikeGettingOff GettingOff { get; }

    /// <summary>The rider figure's clips, lean and pose.</summary>
    public BikeRiderFigure Figure { get; }

    private void CountdownStep() => EntryCountdown.Step(EnterCounterObj, EnterCounterLabel, ref EnterCounterNo, ref EnterCounterWait, 21);

    internal void ShowCount() => EntryCountdown.Show(EnterCounterLabel, EnterCounterNo);

    // The figure and the hidden walking ranger sit at a seat mark.
    internal void HoldAtSeat(Transform? seat)
    {
        if (seat == null)
        {
            return;
        }

        var position = seat.Position;
        var rotation = seat.Rotation;
        HumanSubTransform?.SetPositionAndRotation(position, rotation);
        OurMainLoop?.HumanObj?.Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Starts mounting.</summary>
    public void BikeMountSetup() => Mounting.Start();

    /// <summary>The walk button (and E) while riding: the rider jumps off.</summary>
    public void BikeExitSetup()
    {
        if (BikeRide && !HumanDismounting)
        {
            HumanBikeSomersault();
        }
    }

    /// <summary>Jumps off: the somersault, the fall and the landing follow.</summary>
    public void HumanBikeSomersault() => GettingOff.Start();
}
