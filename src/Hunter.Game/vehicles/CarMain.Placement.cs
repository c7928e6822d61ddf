using System.Numerics;

namespace Hunter.Game.Vehicles;

/// <summary>Setting the jeep down as the director and the console call it; the search is <see cref="JeepPlacement"/>.</summary>
public sealed partial class CarMain
{
    /// <summary>Where the jeep may be set down.</summary>
    public JeepPlacement Placement { get; }

    public Vector3 FreeSpotNear(Vector3 at, Quaternion rotation) => Placement.FreeSpotNear(at, rotation);

    public void PlaceOnGround(Vector3 at, Quaternion rotation) => Placement.PlaceOnGround(at, rotation);
}
