namespace Hunter.Game.Vehicles;

/// <summary>Getting in and out as the controls and the director call it; the moves themselves are <see cref="JeepBoarding"/>.</summary>
public sealed partial class CarMain
{
    /// <summary>The ranger getting into and out of the jeep.</summary>
    public JeepBoarding Boarding { get; }

    /// <summary>Getting in; refused while another move runs.</summary>
    public void JeepEnterSetup() => Boarding.JeepEnterSetup();

    public void JeepExitSetup() => Boarding.JeepExitSetup();
}
