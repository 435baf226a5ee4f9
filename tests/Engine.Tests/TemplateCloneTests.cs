/*
 * Checks what World.Instantiate does with a tree of scene objects and the fields of their
 * components. References to objects inside the tree must lead to their counterparts in the copy,
 * references to things outside stay shared, and collections are copied so that the copy can change
 * alone. Trees come either from a builder registered with Templates and fetched by name, or from
 * live objects made in the test. The nested component types each hold the kinds of field that one
 * test looks at.
 */
using System.Numerics;

namespace Engine.Tests;

public sealed class TemplateCloneTests : IDisposable
{
    /// <summary>
    /// Needs no content, since the test only checks that the clone refers to this same instance.
    /// </summary>
    private sealed class SharedData : DataAsset
    {
    }

    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Belongs to no cloned tree, so a clone must keep pointing at this very object.
    /// </summary>
    private readonly SceneObject _outside = new("outside");
    private readonly SharedData _asset = new();

    /// <summary>
    /// xUnit runs this before each test, after the field initialisers, so the builder captures the
    /// _outside and _asset that the same test compares against.
    /// </summary>
    public TemplateCloneTests()
    {
        Templates.Register("unit", root =>
        {
            var body = root.AddChild("body");
            var weapon = body.AddChild("weapon");
            var rootProbe = root.AddComponent<Probe>();
            var weaponProbe = weapon.AddComponent<Probe>();
            // These three fields refer into the tree by scene object, by component and by
            // transform, so remapping is checked for each kind.
            rootProbe.target = weapon;
            rootProbe.peer = weaponProbe;
            rootProbe.anchor = body.Transform;
            // Mixing an inside and an outside object shows that each element is decided on its
            // own, not the list as a whole.
            rootProbe.list = new List<SceneObject> { body, _outside };
            rootProbe.array = new Component[] { weaponProbe };
            rootProbe.byName["weapon"] = weapon;
            rootProbe.byName["outside"] = _outside;
            rootProbe.asset = _asset;
            rootProbe.number = 7;
            // The callback and the changed handler capture nothing from the tree, and the clone is
            // expected to have neither.
            rootProbe.callback = () => { };
            rootProbe.changed += _ => { };
            weaponProbe.target = _outside;
        });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Clone_remaps_references_inside_the_tree_and_shares_the_rest()
    {
        var template = Templates.Get("unit");
        var clone = World.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity);
        var probe = clone.GetComponent<Probe>()!;
        var original = template.GetComponent<Probe>()!;
        // Looked up by path in the clone, so the checks below don't rely on the references under
        // test.
        var weapon = clone.Transform.Find("body")!.Find("weapon")!.SceneObject;

        Assert.Same(weapon, probe.target);
        Assert.Same(weapon.GetComponent<Probe>(), probe.peer);
        Assert.Same(clone.Transform.Find("body"), probe.anchor);
        Assert.NotSame(original.list, probe.list);
        Assert.Equal(new[] { clone.Transform.Find("body")!.SceneObject, _outside }, probe.list);
        Assert.NotSame(original.array, probe.array);
        Assert.Same(weapon.GetComponent<Probe>(), probe.array[0]);
        Assert.NotSame(original.byName, probe.byName);
        // The key was stored as weapon, so this lookup works only if the copied dictionary ignores
        // case too.
        Assert.Same(weapon, probe.byName["WEAPON"]);
        Assert.Same(_outside, probe.byName["outside"]);
        Assert.Same(_asset, probe.asset);
        Assert.Same(_outside, weapon.GetComponent<Probe>()!.target);
        Assert.Equal(7, probe.number);
        Assert.Null(probe.callback);
        Assert.NotSame(original.changed, probe.changed);
        // The clone has a changed event of its own, with none of the template's handlers.
        Assert.Equal(0, probe.changed.Count);
        Assert.Equal(new Vector3(1, 2, 3), clone.Transform.Position);
        Assert.NotEqual(original.InstanceId, probe.InstanceId);
    }

    [Fact]
    public void Templates_never_run_hooks_and_clones_do()
    {
        Templates.Register("recorder", root => HookRecorder.On(root, "t"));
        var template = Templates.Get("recorder");
        _host.Step();
        // The recorder sits on the template, and a full step leaves the journal empty because a
        // template belongs to no scene.
        Assert.Empty(HookRecorder.Journal);
        Assert.Null(template.Scene);

        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var clone = World.Instantiate(template, parent.Transform);
        _host.Step();

        Assert.Equal(new[] { "t.Awake", "t.OnEnable", "t.Start", "t.Update@2", "t.LateUpdate@2" }, HookRecorder.Journal);
        Assert.Same(parent.Transform, clone.Transform.Parent);
        // The clone sits at its parent's position because the template root has no offset of its
        // own.
        Assert.Equal(new Vector3(10, 0, 0), clone.Transform.Position);
    }

    [Fact]
    public void Instantiating_a_component_returns_the_clone_counterpart()
    {
        // The component passed in sits on a child of the template. The copy starts from that
        // child's scene object, and the return value is the matching component on it.
        var weaponProbe = Templates.Get("unit").Transform.Find("body")!.Find("weapon")!.SceneObject.GetComponent<Probe>()!;
        var copy = World.Instantiate(weaponProbe);
        Assert.NotSame(weaponProbe, copy);
        Assert.Equal("weapon", copy.SceneObject.Name);
        Assert.True(copy.IsActiveAndEnabled);
    }

    /// <summary>
    /// Holds a reference inside a struct. Structs are copied by value without a look inside, so
    /// Held in a clone still names the original child.
    /// </summary>
    private readonly record struct Pair(SceneObject Held, float Weight);

    private sealed class Holder : Component
    {
        /// <summary>
        /// Private and read-only, so the copier has to fill it without a setter. The room for 8 is
        /// larger than the single item needs, which lets the test see whether capacity is kept.
        /// </summary>
        private readonly List<SceneObject> _held = new(8);
        public Pair pair;
        public Pair? maybe;
        public bool flag;
        public float[] weights = [];
        public Pair[] pairs = [];
        public SceneObject[] marks = [];

        public List<SceneObject> Held => _held;
    }

    [Fact]
    public void Clone_copies_read_only_fields_lists_with_their_room_and_arrays_with_remapping_and_structs_as_they_are()
    {
        var original = new SceneObject("holder");
        var child = original.AddChild("child");
        var holder = original.AddComponent<Holder>();
        holder.Held.Add(child);
        holder.pair = new Pair(child, 2.5f);
        holder.maybe = new Pair(child, 1);
        holder.flag = true;
        holder.weights = [1.5f, 2];
        holder.pairs = [new Pair(child, 3)];
        holder.marks = [child, _outside];

        var copy = World.Instantiate(holder);
        var copiedChild = copy.SceneObject.Transform.Find("child")!.SceneObject;

        Assert.NotSame(holder.Held, copy.Held);
        Assert.Same(copiedChild, Assert.Single(copy.Held));
        Assert.Equal(8, copy.Held.Capacity);
        // Equality includes Held, so this passes only because the struct was not remapped; the
        // list above holds copiedChild instead.
        Assert.Equal(holder.pair, copy.pair);
        Assert.Equal(holder.maybe, copy.maybe);
        Assert.True(copy.flag);
        Assert.NotSame(holder.weights, copy.weights);
        Assert.Equal([1.5f, 2], copy.weights);
        // Writing to the copy and reading the original proves that the two arrays share no
        // storage.
        copy.weights[0] = 9;
        Assert.Equal(1.5f, holder.weights[0]);
        Assert.NotSame(holder.pairs, copy.pairs);
        Assert.Equal(holder.pairs, copy.pairs);
        // Unlike the structs, scene objects held directly in an array are remapped, and the
        // outside one is kept.
        Assert.Equal(new[] { copiedChild, _outside }, copy.marks);
    }

    /// <summary>
    /// The read-only collections hold names, which need their comparer, and scene objects, which
    /// need remapping.
    /// </summary>
    private sealed class SequenceHolder : Component
    {
        public readonly HashSet<string> names = new(StringComparer.OrdinalIgnoreCase);
        public readonly HashSet<SceneObject> marked = new();
        public readonly Stack<SceneObject> stacked = new();
        public readonly Queue<SceneObject> queued = new();
    }

    [Fact]
    public void Hash_sets_stacks_and_queues_are_copied_per_clone_with_their_comparer_order_and_remapped_items()
    {
        var original = new SceneObject("holder");
        var first = original.AddChild("first");
        var second = original.AddChild("second");
        var holder = original.AddComponent<SequenceHolder>();
        holder.names.Add("Aatrox");
        holder.marked.Add(first);
        holder.stacked.Push(first);
        holder.stacked.Push(second);
        holder.queued.Enqueue(second);
        holder.queued.Enqueue(first);

        var copy = World.Instantiate(holder);
        copy.names.Add("Fangorn");
        // The last item pushed must come off first. A copy that enumerated the stack and pushed
        // the items again would reverse it, and this would remove the first child instead.
        copy.stacked.Pop();

        var copyFirst = copy.SceneObject.Transform.Find("first")!.SceneObject;
        var copySecond = copy.SceneObject.Transform.Find("second")!.SceneObject;
        Assert.Equal(["Aatrox"], holder.names);
        // Finds Aatrox only if the copied set kept the comparer that ignores case.
        Assert.Contains("AATROX", copy.names);
        Assert.Same(copyFirst, Assert.Single(copy.marked));
        // A stack enumerates from the top, so the item pushed last is listed first.
        Assert.Equal([second, first], holder.stacked);
        Assert.Equal([copyFirst], copy.stacked);
        Assert.Equal([copySecond, copyFirst], copy.queued);
    }

    /// <summary>
    /// The attribute makes the copier duplicate the record and remap Marker; SharedSlot lacks it,
    /// so clones refer to the same instance.
    /// </summary>
    [CopiedWithTree]
    private sealed record Slot(string Name, SceneObject Marker);

    private sealed record SharedSlot(SceneObject Marker);

    private sealed class SlotHolder : Component
    {
        public List<Slot> slots = [];
        public SharedSlot? shared;
    }

    [Fact]
    public void A_data_object_marked_copied_with_the_tree_is_copied_per_clone_and_an_unmarked_one_is_shared()
    {
        var original = new SceneObject("slots");
        var marker = original.AddChild("marker");
        var holder = original.AddComponent<SlotHolder>();
        holder.slots.Add(new Slot("first", marker));
        holder.shared = new SharedSlot(marker);

        var copy = World.Instantiate(holder);

        var slot = Assert.Single(copy.slots);
        Assert.NotSame(holder.slots[0], slot);
        Assert.Equal("first", slot.Name);
        Assert.Same(copy.SceneObject.Transform.Find("marker")!.SceneObject, slot.Marker);
        // Copying the slot must not redirect the original's marker.
        Assert.Same(marker, holder.slots[0].Marker);
        Assert.Same(holder.shared, copy.shared);
    }

    private sealed class CopyWatcher : Component
    {
        public int number;
        /// <summary>
        /// The -1 stays until OnCopied runs, so it shows on the original that the hook was never
        /// called there.
        /// </summary>
        [NonSerialized] public int numberOnCopy = -1;
        [NonSerialized] public bool awokenOnCopy;

        protected internal override void OnCopied()
        {
            // Reads number at the moment of the call: 5 proves that the fields were filled before
            // the hook ran, and 0 would mean it came too early.
            numberOnCopy = number;
            awokenOnCopy = Awoken;
        }
    }

    [Fact]
    public void A_copy_hears_it_was_copied_once_its_fields_are_copied_even_when_it_is_not_live_and_the_original_does_not()
    {
        var original = new SceneObject("pooled");
        // An inactive original gives an inactive copy, whose Awake has not run, so awokenOnCopy is
        // expected to be false.
        original.SetActive(false);
        var watcher = original.AddComponent<CopyWatcher>();
        watcher.number = 5;

        var copy = World.Instantiate(watcher);

        Assert.Equal((5, false), (copy.numberOnCopy, copy.awokenOnCopy));
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.Equal(-1, watcher.numberOnCopy);
    }

    private sealed class Closer : Component
    {
        public Engine.UI.Button? button;
        public int closed;

        public void Close() => closed++;

        /// <summary>
        /// Subscribes the same method that the popup builder attaches, so a copy meets Close twice:
        /// as a copied handler and here.
        /// </summary>
        protected internal override void Awake() => button?.Clicked += Close;
    }

    [Fact]
    public void A_copied_button_runs_its_handlers_and_lambdas_on_tree_objects_once_on_their_copies_and_drops_the_rest()
    {
        var outsideClicks = 0;
        Templates.Register("popup", root =>
        {
            var closer = root.AddComponent<Closer>();
            var button = root.AddChild("close").AddComponent<Engine.UI.Button>();
            closer.button = button;
            button.Clicked += closer.Close;
            button.Clicked += () => closer.closed += 10;
            // Captures a local of the test and no object of the tree, so the copy must drop it.
            button.Clicked += () => outsideClicks++;
        });
        var template = Templates.Get("popup");

        var copy = World.Instantiate(template).GetComponent<Closer>()!;
        _host.Step();
        copy.button!.Click();

        // Close adds 1 and the lambda adds 10. A Close that ran both as a copied handler and
        // through Awake would make it 12.
        Assert.Equal(11, copy.closed);
        Assert.Equal(0, template.GetComponent<Closer>()!.closed);
        Assert.Equal(0, outsideClicks);
    }
}
