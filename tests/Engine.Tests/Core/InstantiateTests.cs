/*
 * Checks how GameObject.Instantiate copies a tree of objects and the fields of its components.
 * Build makes a tree whose Links component refers to objects inside the tree, objects outside it,
 * collections, delegates and running handles. The tests copy that tree and compare the two sides:
 * inside references must move to the copies, outside ones must stay, and delegates and handles
 * must be dropped. Other tests cover the order of OnCloned and Awake, inactive originals, a
 * constructor that throws and a destroyed original.
 */
using Engine.Animation;
using Engine.Routines;
using Engine.Scene;

namespace Engine.Tests.Core;

public sealed class InstantiateTests : IDisposable
{
    private readonly EngineFixture _e = new();

    public void Dispose() => _e.Dispose();

    /// <summary>
    /// Gives Links a field typed as an interface, so remapping has to follow the object held and
    /// not the field's declared type.
    /// </summary>
    public interface IMarker
    {
    }

    public sealed class Marker : Component, IMarker
    {
        public int Value;
    }

    /// <summary>
    /// Holds one field for each kind of value the copier must treat differently. Collections with
    /// an initialiser already exist when a copy is constructed, while Caseless starts null, so the
    /// copier has to create that one itself.
    /// </summary>
    public sealed class Links : Component
    {
        public GameObject? Child;
        public Marker? ChildMarker;
        public GameObject? Outside;
        public Marker? OutsideMarker;
        public IMarker? AsInterface;
        public object? AsObject;
        public RectTransform? ChildTransform;
        public Marker?[] Array = [];
        public List<GameObject> List = new();
        public Dictionary<string, Marker> Map = new();
        public List<int> Numbers = new();
        public Dictionary<string, int>? Caseless;
        public string Text = "";
        public Action? Callback;
        public List<Action> Listeners = new();
        public Routine? Running;
        public Tween? Anim;
        public Component? ClonedFrom;
        /// <summary>
        /// Left out of cloning so that a copy counts only its own Awake calls. Build's original
        /// already stands at 1, and a copied count would make the copy reach 2.
        /// </summary>
        [NotCloned] public int AwakeCount;
        /// <summary>
        /// Stays at -1 until OnCloned runs, which tells "never cloned" apart from "cloned before
        /// Awake", recorded as 0.
        /// </summary>
        [NotCloned] public int AwakeCountWhenCloned = -1;

        protected override void Awake() => AwakeCount++;

        /// <summary>
        /// Saves the Awake count as it stands at this moment, so a test can later prove which of
        /// the two hooks came first.
        /// </summary>
        protected override void OnCloned(Component original)
        {
            ClonedFrom = original;
            AwakeCountWhenCloned = AwakeCount;
        }
    }

    /// <summary>
    /// Builds root &gt; child &gt; grandchild, with the Marker of value 7 on the grandchild and
    /// Links on the root, plus a separate "outside" object with its own Marker. The root is active,
    /// so the original Links has already had Awake. Tests depend on the names "child" and
    /// "grandchild" to find the copies by path.
    /// </summary>
    private (GameObject Root, Links Links, GameObject Child, Marker ChildMarker, GameObject Outside, Marker OutsideMarker) Build()
    {
        var outside = new GameObject("outside");
        var outsideMarker = outside.AddComponent<Marker>();
        var root = new GameObject("root");
        var child = new GameObject("child", root);
        var grandchild = new GameObject("grandchild", child);
        var childMarker = grandchild.AddComponent<Marker>();
        childMarker.Value = 7;
        var links = root.AddComponent<Links>();
        links.Child = child;
        links.ChildMarker = childMarker;
        links.Outside = outside;
        links.OutsideMarker = outsideMarker;
        links.AsInterface = childMarker;
        links.AsObject = child;
        links.ChildTransform = child.Transform;
        // Mixes an element inside the tree, one outside it and a null, so a single array covers
        // remapping, keeping and empty slots.
        links.Array = [childMarker, outsideMarker, null];
        links.List = [child, outside];
        links.Map = new Dictionary<string, Marker> { ["in"] = childMarker, ["out"] = outsideMarker };
        links.Numbers = [1, 2, 3];
        links.Caseless = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase) { ["A"] = 1 };
        links.Text = "hello";
        links.Callback = () => { };
        links.Listeners.Add(() => { });
        // The routine never finishes, so the original holds a handle to live work when it is
        // copied.
        links.Running = _e.Runtime.StartRoutine(Forever());
        links.Anim = child.Transform.MoveTo(new System.Numerics.Vector2(10, 10), 1f);
        return (root, links, child, childMarker, outside, outsideMarker);
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true) yield return null;
    }

    [Fact]
    public void Fields_pointing_inside_the_tree_point_at_the_copies()
    {
        var o = Build();
        var copy = GameObject.Instantiate(o.Root).GetComponent<Links>()!;
        // The copies are looked up by path and not through the fields of Links, so the comparison
        // does not rely on the references being tested.
        var copyChild = copy.GameObject.Transform.Find("child")!.GameObject;
        var copyMarker = copy.GameObject.Transform.Find("child/grandchild")!.GameObject.GetComponent<Marker>()!;

        Assert.NotSame(o.Child, copyChild);
        Assert.Same(copyChild, copy.Child);
        Assert.Same(copyMarker, copy.ChildMarker);
        Assert.Same(copyMarker, copy.AsInterface);
        Assert.Same(copyChild, copy.AsObject);
        Assert.Same(copyChild.Transform, copy.ChildTransform);
        Assert.Equal(7, copyMarker.Value);
    }

    [Fact]
    public void Fields_pointing_outside_keep_their_target()
    {
        var o = Build();
        var copy = GameObject.Instantiate(o.Root).GetComponent<Links>()!;
        Assert.Same(o.Outside, copy.Outside);
        Assert.Same(o.OutsideMarker, copy.OutsideMarker);
    }

    [Fact]
    public void Collections_are_copied_with_remapped_elements()
    {
        var o = Build();
        var copy = GameObject.Instantiate(o.Root).GetComponent<Links>()!;
        var copyChild = copy.GameObject.Transform.Find("child")!.GameObject;
        var copyMarker = copyChild.Transform.Find("grandchild")!.GameObject.GetComponent<Marker>();

        Assert.NotSame(o.Links.Array, copy.Array);
        // Only the first element changes: the outside marker keeps its identity and the null keeps
        // its place.
        Assert.Equal(new Marker?[] { copyMarker, o.OutsideMarker, null }, copy.Array);
        Assert.NotSame(o.Links.List, copy.List);
        Assert.Equal([copyChild, o.Outside], copy.List);
        Assert.Same(copyMarker, copy.Map["in"]);
        Assert.Same(o.OutsideMarker, copy.Map["out"]);
        // Adding to the copy's list and finding the original still at three numbers shows that the
        // two do not share storage.
        copy.Numbers.Add(4);
        Assert.Equal([1, 2, 3], o.Links.Numbers);
        Assert.Equal("hello", copy.Text);
    }

    [Fact]
    public void A_collection_the_constructor_does_not_make_is_copied_with_its_comparer()
    {
        var o = Build();
        var copy = GameObject.Instantiate(o.Root).GetComponent<Links>()!;

        Assert.NotSame(o.Links.Caseless, copy.Caseless);
        // The key was stored as "A", so looking up "a" succeeds only if the case-insensitive
        // comparer came along; with the default comparer the indexer would throw.
        Assert.Equal(1, copy.Caseless!["a"]);
    }

    /// <summary>
    /// Callback becomes null, but Listeners is still a usable list, only without its delegate. The
    /// original must keep both, so copying may not clear anything on the source.
    /// </summary>
    [Fact]
    public void Delegates_and_routine_handles_are_not_copied()
    {
        var o = Build();
        var copy = GameObject.Instantiate(o.Root).GetComponent<Links>()!;
        Assert.Null(copy.Callback);
        Assert.Empty(copy.Listeners);
        Assert.Single(o.Links.Listeners);
        Assert.Null(copy.Running);
        Assert.Null(copy.Anim);
        Assert.NotNull(o.Links.Callback);
    }

    [Fact]
    public void Copy_gets_on_cloned_then_awake_and_keeps_layout_and_active_flags()
    {
        var o = Build();
        o.Child.Transform.AnchoredPosition = new System.Numerics.Vector2(12, 34);
        o.Child.SetActive(false);
        o.ChildMarker.Enabled = false;
        var parent = new GameObject("parent");
        // Passing a component copies its whole object and returns the matching component on the
        // copy, here placed under the given parent.
        var copy = GameObject.Instantiate(o.Links, parent);

        Assert.Same(o.Links, copy.ClonedFrom);
        // A value of 0 means OnCloned ran before Awake. The 1 that follows shows that Awake then
        // ran exactly once.
        Assert.Equal(0, copy.AwakeCountWhenCloned);
        Assert.Equal(1, copy.AwakeCount);
        Assert.Same(parent, copy.GameObject.Parent);
        var copyChild = copy.Child!;
        Assert.False(copyChild.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(12, 34), copyChild.Transform.AnchoredPosition);
        Assert.False(copy.ChildMarker!.Enabled);
    }

    [Fact]
    public void Copy_of_an_inactive_original_is_inactive_and_not_awake()
    {
        var o = Build();
        o.Root.SetActive(false);
        var copy = GameObject.Instantiate(o.Root).GetComponent<Links>()!;
        Assert.False(copy.GameObject.ActiveSelf);
        // Awake waits for activation, so the count is still 0 although the original's is 1.
        Assert.Equal(0, copy.AwakeCount);
    }

    public sealed class FailsWhenCopied : Component
    {
        /// <summary>
        /// Static because the copier calls the constructor itself and nothing can be passed in. It
        /// must be false while the original is built, and must be reset afterwards or later
        /// constructions would throw too.
        /// </summary>
        public static bool Fail;

        public FailsWhenCopied()
        {
            if (Fail) throw new InvalidOperationException("no copies");
        }
    }

    /// <summary>
    /// The failing component sits on the child, below the object passed to Instantiate. The error
    /// must name that top object, "odd", and the unchanged root count shows that no partial copy
    /// was left in the scene.
    /// </summary>
    [Fact]
    public void Failing_component_constructor_leaves_no_half_copy()
    {
        var go = new GameObject("odd");
        new GameObject("child", go).AddComponent<FailsWhenCopied>();
        int roots = _e.Runtime.Scenes.Roots.Count;
        FailsWhenCopied.Fail = true;
        try
        {
            var error = Assert.Throws<InvalidOperationException>(() => GameObject.Instantiate(go));
            Assert.Contains("odd", error.Message);
        }
        finally
        {
            FailsWhenCopied.Fail = false;
        }
        Assert.Equal(roots, _e.Runtime.Scenes.Roots.Count);
    }

    [Fact]
    public void Destroyed_original_is_refused()
    {
        var go = new GameObject("gone");
        GameObject.Destroy(go);
        // Destroy only takes effect at the end of a frame, so without this step the original would
        // still be alive when it is copied.
        _e.Frame();
        Assert.Throws<ArgumentException>(() => GameObject.Instantiate(go));
    }
}
