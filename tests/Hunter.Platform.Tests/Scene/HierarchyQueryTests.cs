/*
 * Pins down which objects the scene lookups return, in what order, and how inactive objects affect
 * them. Each test builds a small tree through TestWorld and compares results by reference.
 * World-wide searches by tag and name see only objects active in the hierarchy, while FindChild
 * also reaches inactive ones and the component searches skip them by default.
 */
namespace Hunter.Platform.Tests.Scene;

public class HierarchyQueryTests
{
    private sealed class Marker : Component
    {
    }

    [Fact]
    public void Find_with_tag_returns_the_first_active_match_in_hierarchy_order()
    {
        var test = new TestWorld();
        var hidden = test.Create("Hidden");
        hidden.Tag = "Animal";
        hidden.SetActive(false);
        var herd = test.Create("Herd");
        var deer = test.Create("Deer", herd);
        deer.Tag = "Animal";
        var boar = test.Create("Boar");
        boar.Tag = "Animal";
        // Active itself but under an inactive parent, so it must be left out just like Hidden.
        var underHidden = test.Create("UnderHidden", hidden);
        underHidden.Tag = "Animal";

        Assert.Same(deer, test.World.FindWithTag("Animal"));
        var all = new List<GameObject>();
        test.World.FindAllWithTag("Animal", all);
        Assert.Equal(new[] { deer, boar }, all);

        // Deer stays switched on itself; losing its active parent is enough to make Boar the first
        // match.
        herd.SetActive(false);
        Assert.Same(boar, test.World.FindWithTag("Animal"));
        Assert.Null(test.World.FindWithTag("Nothing"));
    }

    [Fact]
    public void Find_by_name_is_global_over_active_objects_and_find_child_is_recursive_over_all()
    {
        var test = new TestWorld();
        var jeep = test.Create("Jeep");
        var body = test.Create("Body", jeep);
        var wheel = test.Create("Wheel", body);
        var spare = test.Create("Spare", jeep);
        spare.SetActive(false);
        var spareWheel = test.Create("SpareWheel", spare);

        Assert.Same(wheel, test.World.Find("Wheel"));
        Assert.Null(test.World.Find("SpareWheel"));
        Assert.Same(wheel, jeep.FindChild("Wheel"));
        Assert.Same(spareWheel, jeep.FindChild("SpareWheel"));
        // A path is followed parent to child, so the reversed one finds nothing, and the starting
        // object is not its own child.
        Assert.Same(wheel, jeep.FindChild("Body/Wheel"));
        Assert.Null(jeep.FindChild("Wheel/Body"));
        Assert.Null(jeep.FindChild("Jeep"));
    }

    [Fact]
    public void Get_component_in_children_searches_depth_first_and_skips_inactive_unless_asked()
    {
        var test = new TestWorld();
        var root = test.Create("Root");
        var off = test.Create("Off", root);
        off.SetActive(false);
        var inOff = off.AddComponent<Marker>();
        var on = test.Create("On", root);
        var deep = test.Create("Deep", on);
        var inDeep = deep.AddComponent<Marker>();

        Assert.Same(inDeep, root.GetComponentInChildren<Marker>());
        Assert.Same(inOff, root.GetComponentInChildren<Marker>(includeInactive: true));
        // The starting object is subject to the same rule: Off carries a Marker but is inactive,
        // so the default search returns null.
        Assert.Null(off.GetComponentInChildren<Marker>());

        var own = root.AddComponent<Marker>();
        Assert.Same(own, root.GetComponentInChildren<Marker>());
        // The upward search begins at the object itself, so Deep finds its own Marker, while On
        // has none and reaches Root's.
        Assert.Same(inDeep, deep.GetComponentInParent<Marker>());
        Assert.Same(own, on.GetComponentInParent<Marker>());

        var list = new List<Marker>();
        root.GetComponentsInChildren(list);
        Assert.Equal(new[] { own, inDeep }, list);
    }
}
