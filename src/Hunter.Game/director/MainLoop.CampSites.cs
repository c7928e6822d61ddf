/*
 * Keeps the camp-site tables as parallel arrays, where one index ties a transform to its three
 * coordinates and three angles. Awake calls both methods, only when Is4x4Edition is true and after
 * the boot loader's edition flags are copied, since those decide it. The work itself is done by
 * the EditionScenery helper, which the constructor creates with this director.
 */
using Hunter.Platform;

namespace Hunter.Game.Director;

// Camp-site placement of the jeep editions: every site is moved to its entry of the position and angle
// tables (degrees) when the director is created.
public sealed partial class MainLoop
{
    /// <summary>
    /// Slots start null and run from 0 to 23; a change of length has to be made in all seven
    /// arrays.
    /// </summary>
    public Transform?[] MoundTransform = new Transform?[24];
    public float[] MoundX = new float[24];
    public float[] MoundY = new float[24];
    public float[] MoundZ = new float[24];
    public float[] MoundRotX = new float[24];
    public float[] MoundRotY = new float[24];
    public float[] MoundRotZ = new float[24];

    public Transform?[] TentTransform = new Transform?[13];
    public float[] TentX = new float[13];
    public float[] TentY = new float[13];
    public float[] TentZ = new float[13];
    public float[] TentRotX = new float[13];
    public float[] TentRotY = new float[13];
    public float[] TentRotZ = new float[13];

    public Transform?[] ShackTransform = new Transform?[7];
    public float[] ShackX = new float[7];
    public float[] ShackY = new float[7];
    public float[] ShackZ = new float[7];
    public float[] ShackRotX = new float[7];
    public float[] ShackRotY = new float[7];
    public float[] ShackRotZ = new float[7];

    /// <summary>
    /// One slot fewer than the tents: index 12 is valid in TentX but out of range here.
    /// </summary>
    public Transform?[] PickShovelTentTransform = new Transform?[12];
    public float[] PickShovelTentX = new float[12];
    public float[] PickShovelTentY = new float[12];
    public float[] PickShovelTentZ = new float[12];
    public float[] PickShovelTentRotX = new float[12];
    public float[] PickShovelTentRotY = new float[12];
    public float[] PickShovelTentRotZ = new float[12];

    public Transform?[] PickShovelShackTransform = new Transform?[6];
    public float[] PickShovelShackX = new float[6];
    public float[] PickShovelShackY = new float[6];
    public float[] PickShovelShackZ = new float[6];
    public float[] PickShovelShackRotX = new float[6];
    public float[] PickShovelShackRotY = new float[6];
    public float[] PickShovelShackkRotZ = new float[6];

    /// <summary>
    /// Awake reaches this before Hide4x4Scenery, with only the mound, iceberg and octopus switches
    /// between.
    /// </summary>
    private void PlaceCampSites() => _editionScenery.PlaceCampSites();

    private void Hide4x4Scenery() => _editionScenery.Hide4x4Scenery();
}
