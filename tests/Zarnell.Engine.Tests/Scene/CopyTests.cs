/*
 * Checks what world.Copy carries over to a new object, when the copy's scripts wake, and where the
 * copy is placed. Holder has one field for each kind of state that matters, and it also records
 * how often and with what values OnCreated ran. The tests fill an original, copy it and compare
 * the two, telling shared references from remapped ones by identity.
 */
using System.Numerics;
using Zarnell.Engine.Scene;

namespace Zarnell.Engine.Tests.Scene;

public class CopyTests
{
    [Serializable]
    public class Slot
    {
        public GameObject? item;
        public float percent;
    }

    private sealed class Holder : Script
    {
        public GameObject? inside;
        public GameObject? outside;
        public Transform? insideTransform;
        public Holder? self;
        public List<GameObject> list = [];
        public Slot slot = new();
        public int number;
        public Dictionary<string, int> cache = [];
        public int createdCount;
        /// <summary>
        /// Starts at −1, a value no test assigns to number, so it also shows whether OnCreated has
        /// run at all.
        /// </summary>
        public int seenNumberAtCreate = -1;
        private int secret = 3;

        public int Secret
        {
            get => secret;
            set => secret = value;
        }

        protected internal override void OnCreated()
        {
            // This counter is itself a public field and therefore copied, so a copy goes on from
            // the original's count.
            createdCount++;
            seenNumberAtCreate = number;
        }
    }

    [Fact]
    public void CopyIsNamedCloneAndRemapsReferencesInsideTheSubtree()
    {
        var world = TestWorld.Create();
        var elsewhere = world.Create("Elsewhere");
        var root = world.Create("Segment");
        var coin = world.Create("Coin", root.Transform);
        var h = root.Add<Holder>();
        h.inside = coin;
        h.outside = elsewhere;
        h.insideTransform = coin.Transform;
        h.self = h;
        h.list.Add(coin);
        h.slot.item = coin;
        h.slot.percent = 0.25f;
        h.number = 42;
        h.cache["x"] = 1;
        h.Secret = 9;

        var copy = world.Copy(root);
        var ch = copy.Get<Holder>()!;

        Assert.Equal("Segment(Clone)", copy.Name);
        Assert.Equal("Coin", copy.Transform.GetChild(0).Name);
        var coinCopy = copy.Transform.GetChild(0).GameObject;
        // A reference to something inside the copied subtree must lead to its counterpart in the
        // copy; one pointing outside, like elsewhere below, stays shared.
        Assert.Same(coinCopy, ch.inside);
        Assert.Same(coinCopy.Transform, ch.insideTransform);
        Assert.Same(elsewhere, ch.outside);
        Assert.Same(ch, ch.self);
        // Lists and serializable objects are made anew and their contents remapped, so changing
        // the copy's list or slot leaves the original alone.
        Assert.NotSame(h.list, ch.list);
        Assert.Same(coinCopy, Assert.Single(ch.list));
        Assert.NotSame(h.slot, ch.slot);
        Assert.Same(coinCopy, ch.slot.item);
        Assert.Equal(0.25f, ch.slot.percent);
        Assert.Equal(42, ch.number);
        // A dictionary and a private field are not carried over: the copy keeps its initial
        // values, an empty cache and a secret of 3 rather than 9.
        Assert.Empty(ch.cache);
        Assert.Equal(3, ch.Secret);
        // Fields must be filled before OnCreated runs; the other way round it would have seen 0.
        Assert.Equal(42, ch.seenNumberAtCreate);
        Assert.Equal(h.createdCount + 1, ch.createdCount); // public state is copied, then the copy wakes
    }

    [Fact]
    public void CopyOfInactiveTemplateStaysAsleepUntilShown()
    {
        var world = TestWorld.Create();
        var template = world.Create("Row");
        // Hidden before the script is added, so OnCreated has not run on the template and the
        // copied count starts at 0.
        template.SetActive(false);
        template.Add<Holder>();

        var copy = world.Copy(template);
        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, copy.Get<Holder>()!.createdCount);
        copy.SetActive(true);
        Assert.Equal(1, copy.Get<Holder>()!.createdCount);
    }

    [Fact]
    public void CopyPlacementUnderAParentKeepsLocalValuesOrWorldValues()
    {
        var world = TestWorld.Create();
        var parent = world.Create("Content");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var original = world.Create("Item");
        original.Transform.Position = new Vector3(1, 2, 3);

        var local = world.Copy(original, parent.Transform);
        var kept = world.Copy(original, parent.Transform, keepWorld: true);

        // By default the local position is kept, so the parent's 10 is added in world space. With
        // keepWorld the world position stays and the local x has to become −9.
        Assert.Equal(new Vector3(1, 2, 3), local.Transform.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 3), local.Transform.Position);
        Assert.Equal(new Vector3(1, 2, 3), kept.Transform.Position);
        Assert.Equal(2, parent.Transform.ChildCount);
    }
}
