/*
 * Checks what Engine.Instantiate makes of a template's fields, children and references. The single
 * test fills a Holder component with plain values, a nested serializable object, references inside
 * and outside the template, a list and a stream, then instantiates the template under a parent in
 * a loaded scene. It compares original and copy by identity as well as by value, since a shared
 * reference would pass a check on values alone.
 */
using System.Numerics;
using Brightline.Platform.Hosting;
using Brightline.Platform.Reactive;

namespace Brightline.Platform.Tests.Core;

public class CloneTests
{
    [Serializable]
    public sealed class Range
    {
        public float Min;
        public float Max;
    }

    private sealed class Holder : Behaviour
    {
        public int Number;
        public string Text = "";
        public Range Range = new();
        public GameObject? Inner;
        public Holder? Self;
        public Transform? Outside;
        public List<GameObject> Parts = [];
        public readonly EventStream<int> Stream = new();
        /// <summary>
        /// Starts at -1 so that "Awake has not run" can be told from any number Awake could have
        /// read here.
        /// </summary>
        public int AwakeSawNumber = -1;

        protected internal override void Awake() => AwakeSawNumber = Number;
    }

    [Fact]
    public void A_clone_copies_fields_points_inside_references_at_itself_and_wakes_with_them_set()
    {
        var host = new HeadlessHost();
        GameObject? outside = null, parent = null;
        host.LoadScene(new DelegateSceneBuilder("S", (_, _) => { outside = new GameObject("outside"); parent = new GameObject("parent"); }));

        var template = GameObject.CreateTemplate("template");
        template.Layer = 9;
        template.Transform.AnchoredPosition = new Vector2(10, 20);
        var inner = new GameObject("inner", template.Transform);
        inner.SetActive(false);
        var holder = template.AddComponent<Holder>();
        holder.Number = 42;
        holder.Text = "hello";
        holder.Range = new Range { Min = 1, Max = 2 };
        holder.Inner = inner;
        holder.Self = holder;
        holder.Outside = outside!.Transform;
        holder.Parts = [inner, outside];
        Assert.Equal(-1, holder.AwakeSawNumber); // templates never run

        var clone = host.Engine.Instantiate(template, parent!.Transform);
        var copy = clone.GetComponent<Holder>()!;
        Assert.NotSame(holder, copy);
        Assert.Equal(42, copy.AwakeSawNumber);
        Assert.Equal("hello", copy.Text);
        Assert.Equal(9, clone.Layer);
        Assert.Equal(new Vector2(10, 20), clone.Transform.AnchoredPosition);
        Assert.Same(parent.Transform, clone.Transform.Parent);
        Assert.NotSame(holder.Range, copy.Range);
        Assert.Equal(2, copy.Range.Max);
        // The reference to the template's child now points at the clone's own child in the same
        // place.
        Assert.Same(clone.Transform.GetChild(0).GameObject, copy.Inner);
        Assert.False(copy.Inner!.ActiveSelf);
        Assert.Same(copy, copy.Self);
        Assert.Same(outside.Transform, copy.Outside);
        // References in a list are treated one by one: the inner object is swapped for its copy,
        // the outside one is kept.
        Assert.Equal([copy.Inner, outside], copy.Parts);
        Assert.NotSame(holder.Stream, copy.Stream);
    }
}
