/*
 * Checks what the look-ups by name, tag and type return and in which order. Searches across the
 * scene go by creation order and skip inactive objects, while look-ups on one object go by the
 * order its components were added. Searches along the hierarchy begin with the object itself, then
 * go down depth-first or up towards the root. Each test builds a small set of objects and compares
 * whole sequences, so order matters as much as content.
 */
namespace Platform.Tests.Scenes;

public class SearchTests : SceneTest
{
    private interface IMarked
    {
    }

    private class Body : Component, IMarked
    {
    }

    private sealed class Rocket : Body
    {
    }

    [Fact]
    public void SearchesSkipInactiveObjectsIncludeKeptAliveOnesAndKeepCreationOrder()
    {
        var names = new List<SceneObject>();
        for (int i = 0; i < 6; i++) names.Add(new SceneObject("n" + i) { Tag = "t" });
        names[1].SetActive(false);
        SceneObject.KeepAlive(names[4]);
        SceneObject.DestroyImmediate(names[2]);
        var late = new SceneObject("late") { Tag = "t" };
        Host.Step();
        // n1 is inactive and n2 destroyed. n4 keeps its place between n3 and n5 although KeepAlive
        // moved it out of the ordinary scene.
        Assert.Equal(new[] { "n0", "n3", "n4", "n5", "late" }, SceneObject.FindAllWithTag("t").Select(o => o.Name));
        Assert.Same(names[0], SceneObject.FindWithTag("t"));
        Assert.Null(SceneObject.Find("n1"));
        Assert.Same(names[4], SceneObject.Find("n4"));
        Assert.Same(late, SceneObject.Find("late"));
    }

    [Fact]
    public void TypeLookUpsMatchBaseClassesAndInterfacesInTheOrderAdded()
    {
        var o = new SceneObject("o");
        var first = o.AddComponent<Rocket>();
        var second = o.AddComponent<Body>();
        var third = o.AddComponent<Rocket>();
        // Asking for the base class gives the Rocket, since the first match in the order added
        // wins over an exact type.
        Assert.Same(first, o.GetComponent<Body>());
        Assert.Same(first, o.GetComponent<IMarked>());
        Assert.Equal(new Body[] { first, second, third }, o.GetComponents<Body>());
        Assert.Equal(new Rocket[] { first, third }, o.GetComponents<Rocket>());
        Assert.Equal(3, SceneObject.FindAll<IMarked>().Length);
        // The object's Transform is not returned ahead of the first component added.
        Assert.Same(first, SceneObject.FindFirst<Component>());
    }

    [Fact]
    public void ASearchAmongDescendantsStartsWithTheObjectGoesDepthFirstAndCanIncludeInactiveOnes()
    {
        //   root (inactive)
        //   ├── a
        //   │   └── a1
        //   ├── b (inactive)
        //   │   └── b1
        //   └── c
        SceneObject Make(string name, SceneObject? parent)
        {
            var o = new SceneObject(name);
            if (parent is not null) o.Transform.SetParent(parent.Transform);
            o.AddComponent<Probe>().Id = name;
            return o;
        }
        var root = Make("root", null);
        var a = Make("a", root);
        Make("a1", a);
        var b = Make("b", root);
        Make("b1", b);
        Make("c", root);
        b.SetActive(false);
        root.SetActive(false);
        Assert.Equal("root", root.GetComponentInChildren<Probe>()!.Id);
        // The inactive root does not hide what lies below it, because it is where the search
        // starts. b is skipped, and b1 with it, although b1's own flag is still true.
        Assert.Equal(new[] { "root", "a", "a1", "c" }, root.GetComponentsInChildren<Probe>().Select(p => p.Id));
        Assert.Equal(new[] { "root", "a", "a1", "b", "b1", "c" }, root.GetComponentsInChildren<Probe>(includeInactive: true).Select(p => p.Id));
        // b1 carries a Probe and no Body, so the search comes back with null.
        Assert.Null(b.Transform.GetChild(0).SceneObject.GetComponentInChildren<Body>());
        // b is inactive too, yet as the starting object it is found.
        Assert.Equal("b", b.GetComponentInChildren<Probe>()!.Id);
        var a1 = a.Transform.GetChild(0).SceneObject;
        Assert.Equal("a1", a1.GetComponentInParent<Probe>()!.Id); // nearest first: itself
        SceneObject.DestroyImmediate(a1.GetComponent<Probe>());
        // With its own probe gone, the search climbs one level and finds the parent's.
        Assert.Equal("a", a1.GetComponentInParent<Probe>()!.Id);
        Assert.Same(root.Transform, a1.Transform.Root);
    }
}
