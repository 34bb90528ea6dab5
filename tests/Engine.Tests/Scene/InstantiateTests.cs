/*
 * Checks what World.Instantiate carries from a template to its copy, and when the copy's hooks
 * run. Actor holds one member for each copying rule: references inside and outside the template, a
 * nested record, a property, and private or public fields with and without attributes. Templates
 * come either from the host's asset building or from hidden objects in the scene, so their own
 * creation hooks stay silent. First and Second then show that a copy runs its components in the
 * template's order.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Scene;

public class InstantiateTests
{
    /// <summary>
    /// A plain serializable class instead of a component, so the copy needs an instance and a list
    /// of its own.
    /// </summary>
    [Serializable]
    public sealed class Stats
    {
        public int Power = 1;
        public List<int> Drops = new();
    }

    private sealed class Actor : Behaviour
    {
        public SceneObject? Model;
        public Actor? Self;
        public SceneObject? Outside;
        public Stats Stats = new();
        public float Speed { get; set; }
        /// <summary>
        /// Kept makes a private field travel with the copy; the unmarked private field below it
        /// starts again at 0.
        /// </summary>
        [Kept] private int _kind;
        private int _runtime;
        /// <summary>
        /// A public field would be copied, but NotKept holds it back, so the copy's value is 0 and
        /// not the template's 5.
        /// </summary>
        [NotKept] public int Hits;
        public int CreatedCount;

        public int Kind { get => _kind; set => _kind = value; }
        public int Runtime { get => _runtime; set => _runtime = value; }

        protected internal override void OnCreated() => CreatedCount++;
    }

    [Fact]
    public void CopiesRemapInnerReferencesKeepOuterOnesAndCopyRecordsDeeply()
    {
        using var host = new HeadlessHost();
        SceneObject outside = null!;
        Actor template = null!;
        host.Build(() => outside = SceneObject.Create("outside")).Start();
        // Objects built as assets can be copied but are not brought to life, which is why the
        // template's created count stays 0.
        host.Context.BuildAssets(() =>
        {
            var root = SceneObject.Create("Enemy");
            root.Layer = 12;
            root.Tag = "Target";
            var model = SceneObject.Create("model", root.Transform);
            model.Transform.LocalPosition = new Vector3(0, 1, 0);
            template = root.AddComponent<Actor>();
            template.Model = model;
            // A reference to itself must end up pointing at the copy; if it were left alone, the
            // copy would act on its template.
            template.Self = template;
            template.Outside = outside;
            template.Stats.Power = 7;
            template.Stats.Drops.Add(3);
            template.Speed = 2.5f;
            template.Kind = 4;
            template.Runtime = 9;
            template.Hits = 5;
        });

        // Passing a component copies its whole object with the children and returns the matching
        // component on the copy.
        var copy = World.Instantiate(template);

        Assert.NotSame(template, copy);
        Assert.Equal("Enemy", copy.Object.Name);
        Assert.Equal(12, copy.Object.Layer);
        Assert.Equal("Target", copy.Object.Tag);
        Assert.Same(copy.Object.Transform.GetChild(0).Object, copy.Model);
        Assert.Equal(new Vector3(0, 1, 0), copy.Model!.Transform.LocalPosition);
        Assert.Same(copy, copy.Self);
        // This object lies outside the copied tree, so the reference is shared and not remapped.
        Assert.Same(outside, copy.Outside);
        Assert.NotSame(template.Stats, copy.Stats);
        Assert.Equal(7, copy.Stats.Power);
        Assert.Equal(new[] { 3 }, copy.Stats.Drops);
        Assert.NotSame(template.Stats.Drops, copy.Stats.Drops);
        Assert.Equal(2.5f, copy.Speed);
        Assert.Equal(4, copy.Kind);
        Assert.Equal(0, copy.Runtime);
        Assert.Equal(0, copy.Hits);
        Assert.Equal(0, template.CreatedCount);
        // The scene is running and the copy is shown, so its created hook has run before
        // Instantiate returns.
        Assert.Equal(1, copy.CreatedCount);
    }

    [Fact]
    public void ACopyOfAHiddenTemplateIsHiddenAndUncreatedUntilShown()
    {
        using var host = new HeadlessHost();
        Actor template = null!;
        SceneObject pool = null!;
        host.Build(() =>
        {
            pool = SceneObject.Create("pool");
            var t = SceneObject.Create("template", pool.Transform);
            template = t.AddComponent<Actor>();
            // Hidden before the scene starts, so the template is not created, and the copy takes
            // over the hidden state.
            t.SetActive(false);
        }).Start();

        // The pool is shown, so the copy's own inactive flag is what holds back its creation.
        var copy = World.Instantiate(template, pool.Transform);

        Assert.False(copy.Object.ActiveSelf);
        Assert.Equal(0, copy.CreatedCount);
        copy.Object.SetActive(true);
        Assert.Equal(1, copy.CreatedCount);
        Assert.Equal(0, template.CreatedCount);
    }

    [Fact]
    public void CopiesKeepTheTemplatesComponentOrderAndRunAfterOlderComponents()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        SceneObject template = null!;
        host.Build(() =>
        {
            template = SceneObject.Create("t");
            template.AddComponent<First>();
            template.AddComponent<Second>();
            // Keeps the template from running, so the order list holds lines from the copy alone.
            template.SetActive(false);
        }).Start();
        // The two classes have separate static fields; both get the same list so that their calls
        // interleave in it.
        First.Order = Second.Order = order;

        var copy = World.Instantiate(template);
        copy.SetActive(true);
        host.Step();

        // The added components begin at index 1, because the list already holds an entry before
        // them.
        Assert.IsType<First>(copy.Components[1]);
        Assert.IsType<Second>(copy.Components[2]);
        Assert.Equal(new[] { "first", "second" }, order);
    }

    private sealed class First : Behaviour
    {
        public static List<string>? Order;
        protected internal override void OnFrame() => Order?.Add("first");
    }

    private sealed class Second : Behaviour
    {
        public static List<string>? Order;
        protected internal override void OnFrame() => Order?.Add("second");
    }
}
