/*
 * Holds the pose tables for five groups of camp objects and applies them in one pass. Each group
 * is a set of parallel arrays: one of transforms, three of position and three of rotation.
 * PlaceCampSites hands each set to PlaceSites, which poses the sites one by one. The tables must
 * be filled before that call, because later changes to them move nothing until it runs again.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

// Camp-site placement of the jeep editions: every site is moved to its entry of the position and angle
// tables (degrees) when the director is created.
public sealed partial class MainLoop
{
    /// <summary>
    /// Index i means the same site in all seven arrays of a group, so entries must be added,
    /// removed or reordered in all of them together.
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

    private void PlaceCampSites()
    {
        // The counts repeat the array sizes declared above. If a group grows, its count must grow
        // too, since sites at or past the count are not placed.
        PlaceSites(24, MoundTransform, MoundX, MoundY, MoundZ, MoundRotX, MoundRotY, MoundRotZ);
        PlaceSites(13, TentTransform, TentX, TentY, TentZ, TentRotX, TentRotY, TentRotZ);
        PlaceSites(7, ShackTransform, ShackX, ShackY, ShackZ, ShackRotX, ShackRotY, ShackRotZ);
        PlaceSites(12, PickShovelTentTransform, PickShovelTentX, PickShovelTentY, PickShovelTentZ, PickShovelTentRotX, PickShovelTentRotY, PickShovelTentRotZ);
        PlaceSites(6, PickShovelShackTransform, PickShovelShackX, PickShovelShackY, PickShovelShackZ, PickShovelShackRotX, PickShovelShackRotY, PickShovelShackkRotZ);
    }

    // Scene data may give shorter tables than the sites; a missing entry leaves its site where it stands.
    private static void PlaceSites(int count, Transform?[] sites, float[] x, float[] y, float[] z, float[] rotX, float[] rotY, float[] rotZ)
    {
        for (var i = 0; i < count; i++)
        {
            // The length tests come before any element is read. If TentX held 10 entries, tents 0
            // to 9 would move and 10 to 12 would stay put. An entry left at its default 0 is not
            // missing: it is applied as a real coordinate or angle.
            if (i >= sites.Length || sites[i] == null || i >= x.Length || i >= y.Length || i >= z.Length
                || i >= rotX.Length || i >= rotY.Length || i >= rotZ.Length)
            {
                continue;
            }

            // Position and rotation are both replaced outright, not added to the current pose, so
            // placing the sites twice gives the same result.
            sites[i]!.SetPositionAndRotation(
                new Vector3(x[i], y[i], z[i]),
                Transform.FromEuler(new Vector3(rotX[i], rotY[i], rotZ[i])));
        }
    }
}
