/*
 * Checks templates, which are object trees kept outside the scene, and the copies made by
 * SceneObject.Instantiate. BuildRocket makes a two-part tree whose Part components refer to each
 * other, to their objects and to something outside. The tests copy it and check which references
 * were redirected, which values came along and when the copy woke. Fields marked NotCopied begin
 * in the copy with their initialiser's value. A builder registered in the catalog runs when
 * LoadTemplate first needs it, and later calls return the same object.
 */
namespace Platform.Tests.Scenes;

public class TemplateTests : SceneTest
{
    private sealed class Part : Component
    {
        public SceneObject? Sibling;
        public Part? Partner;
        public Transform? Outside;
        public List<SceneObject> Crew = new();
        public Part?[] Parts = Array.Empty<Part?>();
        public float Mass = 1f;
        [NotCopied] public int EngineHandle;
        public bool Cloned;
        /// <summary>
        /// Not copied, so a copy counts only its own wakes; copied from a live original that had
        /// woken once, it would otherwise reach 2.
        /// </summary>
        [NotCopied] public int Wakes;
        [NotCopied] public int Countdown = 3;
        [NotCopied] public float[] Buffer = new float[4];

        protected internal override void Wake() => Wakes++;

        /// <summary>
        /// Cloned stays false in an object built directly, so a true value shows that this callback
        /// ran.
        /// </summary>
        protected internal override void OnCloned() => Cloned = true;
    }

    /// <summary>
    /// Gives the root's Part values that differ from their initialisers, such as Countdown 0
    /// against 3 and Mass 7 against 1, so that a copied value can be told from a fresh one. Called
    /// outside a template builder, it makes live objects whose parts wake at once.
    /// </summary>
    private static SceneObject BuildRocket(Transform? outside)
    {
        var root = new SceneObject("Rocket") { Tag = "craft" };
        var nose = new SceneObject("Nose");
        nose.Transform.SetParent(root.Transform);
        nose.Transform.LocalPosition = new System.Numerics.Vector3(0, 2, 0);
        var a = root.AddComponent<Part>();
        var b = nose.AddComponent<Part>();
        a.Sibling = nose;
        a.Partner = b;
        // The two parts point at each other, so a copy has to cope with a cycle and redirect both
        // ends.
        b.Partner = a;
        a.Outside = outside;
        a.Crew.Add(nose);
        a.Parts = new Part?[] { a, b, null };
        a.EngineHandle = 42;
        a.Countdown = 0;
        a.Buffer[0] = 9f;
        a.Mass = 7f;
        return root;
    }

    [Fact]
    public void TemplatesNeverWakeAndNoSearchFindsThem()
    {
        UseContent(c => c.Templates.Add("Parts/Rocket", () => BuildRocket(null)));
        var t = Host.Runtime.LoadTemplate("Parts/Rocket")!;
        Host.Step(5);
        Assert.True(t.IsTemplate);
        Assert.All(t.GetComponentsInChildren<Part>(true), p => Assert.Equal(0, p.Wakes));
        Assert.Null(SceneObject.Find("Rocket"));
        Assert.Null(SceneObject.FindWithTag("craft"));
        // Even includeInactive does not bring templates into a search, so they are not simply
        // inactive objects.
        Assert.Empty(SceneObject.FindAll<Part>(includeInactive: true));
        Assert.Same(t, Host.Runtime.LoadTemplate("Parts/Rocket"));
        // An unknown name gives null and a logged error, not an exception, so the error has to be
        // announced first.
        Host.ExpectErrors();
        Assert.Null(Host.Runtime.LoadTemplate("Parts/None"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACopyIsDeepRemapsReferencesIntoItselfAndLeavesRunTimeStateBehind(bool fromTemplate)
    {
        UseContent(c => c.Templates.Add("Parts/Rocket", () => BuildRocket(null)));
        var outside = new SceneObject("Pad").Transform;
        var original = fromTemplate ? Host.Runtime.LoadTemplate("Parts/Rocket")! : BuildRocket(outside);
        // The template was built with null here; setting it on the original gives both cases the
        // same reference out of the tree.
        original.GetComponent<Part>()!.Outside = outside;
        var copy = SceneObject.Instantiate(original);

        Assert.Equal("Rocket(Clone)", copy.Name);
        Assert.Equal("craft", copy.Tag);
        var a = copy.GetComponent<Part>()!;
        var b = copy.Transform.GetChild(0).SceneObject.GetComponent<Part>()!;
        var oa = original.GetComponent<Part>()!;
        Assert.Equal(1, a.Wakes); // woke inside Instantiate
        // Only the root's name gets the "(Clone)" suffix; children keep theirs.
        Assert.Equal("Nose", b.Name);
        Assert.Same(b.SceneObject, a.Sibling);
        Assert.Same(b, a.Partner);
        Assert.Same(a, b.Partner);
        Assert.Same(outside, a.Outside); // outside the tree: unchanged
        Assert.Equal(new[] { b.SceneObject }, a.Crew);
        Assert.NotSame(oa.Crew, a.Crew);
        // References inside arrays and lists are redirected like plain fields, and the null entry
        // keeps its place.
        Assert.Equal(new Part?[] { a, b, null }, a.Parts);
        Assert.Equal(7f, a.Mass);
        Assert.Equal(0, a.EngineHandle);
        Assert.Equal(42, oa.EngineHandle);
        // Run-time state starts as in a component made anew: its initialiser's value, a buffer of its own.
        Assert.Equal(3, a.Countdown);
        Assert.NotSame(oa.Buffer, a.Buffer);
        Assert.Equal(new float[4], a.Buffer);
        Assert.True(a.Cloned);
        Assert.Equal(new System.Numerics.Vector3(0, 2, 0), b.Transform.LocalPosition);
        // Changes the copy so that the checks on the original below would reveal a shared list or
        // transform.
        b.Transform.LocalPosition = default;
        a.Crew.Clear();
        Assert.Single(oa.Crew);
        Assert.Equal(2f, oa.Partner!.Transform.LocalPosition.Y);
        // Copying leaves the original what it was: a template stays a template and a live object
        // stays live.
        Assert.Equal(fromTemplate, original.IsTemplate);
    }

    [Fact]
    public void CopyingAComponentGivesTheCopysMatchingComponent()
    {
        var o = new SceneObject("o");
        // Destroyed before the copy is made, so the matching component cannot be found by an index
        // that still counts the dead one.
        var dead = o.AddComponent<Probe>();
        var wanted = o.AddComponent<Part>();
        SceneObject.DestroyImmediate(dead);
        var copy = SceneObject.Instantiate(wanted);
        Assert.NotSame(wanted, copy);
        Assert.Same(copy.SceneObject.GetComponent<Part>(), copy);
    }

    [Fact]
    public void ATemplateBuiltFromAnotherStaysOutsideTheScene()
    {
        UseContent(c =>
        {
            c.Templates.Add("Parts/Rocket", () => BuildRocket(null));
            c.Templates.Add("Parts/Pair", () =>
            {
                var pair = new SceneObject("Pair");
                // Copies one template while another is being built. This copy must become part of
                // the template and not wake in the scene.
                SceneObject.Instantiate(Runtime.Require().LoadTemplate("Parts/Rocket")!, pair.Transform);
                return pair;
            });
        });
        var pair = Host.Runtime.LoadTemplate("Parts/Pair")!;
        Assert.True(pair.Transform.GetChild(0).SceneObject.IsTemplate);
        Assert.Empty(SceneObject.FindAll<Part>(includeInactive: true));
        var live = SceneObject.Instantiate(pair);
        // The root's part and the nose's part of the single live copy; the parts of both templates
        // are not counted.
        Assert.Equal(2, SceneObject.FindAll<Part>().Length);
        Assert.All(live.GetComponentsInChildren<Part>(), p => Assert.Equal(1, p.Wakes));
    }

    [Fact]
    public void ACopyUnderAnInactiveParentWaitsToWake()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var copy = SceneObject.Instantiate(BuildRocket(null), parent.Transform);
        // The parent is in place before waking is considered, so the copy stays asleep although
        // its original has already woken.
        Assert.Equal(0, copy.GetComponent<Part>()!.Wakes);
        parent.SetActive(true);
        Assert.All(copy.GetComponentsInChildren<Part>(), p => Assert.Equal(1, p.Wakes));
    }
}
