/*
 * Loads the ostrel animal set into a fixture's world and checks that its python closes on its
 * destination marker over 300 steps, measuring the gap on the ground plane before and after.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

public class PythonTests
{
    [Fact]
    public void The_savanna_python_slides_along_its_path_to_its_marker()
    {
        var hunt = new CreatureFixture(CreatureFixture.Kind(CreatureTemper.Grazer));
        hunt.World.Scenes.Register("TestOstrelSet", AnimalSetScenes.BuilderFor(AnimalSetScenes.OstrelAnimalsTag));
        hunt.World.Scenes.Load("TestOstrelSet");
        var python = hunt.World.Find("Python")!.GetComponent<AIPythonCharacterController>()!;
        Assert.True(python.GameObject.Parent!.CompareTag(AnimalSetScenes.OstrelAnimalsTag));
        var destination = python.SnakeDestination!.Position;
        var start = python.Transform.Position;
        var startGap = Horizontal(destination - start);
        // A start already near the marker would leave no room for the 3 m of progress asked for
        // below.
        Assert.InRange(startGap, AnimalSetScenes.PythonPathLength * 0.9f, AnimalSetScenes.PythonPathLength * 1.3f);

        hunt.Step(300);

        var gap = Horizontal(destination - python.Transform.Position);
        Assert.True(gap < startGap - 3f, $"the python stayed put: {startGap:0.0} m to go, then {gap:0.0} m");
    }

    /// <summary>
    /// Height is dropped so that sloping ground adds nothing: (3, 7, 4) measures 5.
    /// </summary>
    private static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
