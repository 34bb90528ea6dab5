/*
 * Moves, hides and destroys colliders around a trigger zone and checks the enter, stay and exit
 * calls each physics step makes. Setup gives the zone and the walker a TriggerJournal each, both
 * writing to one list, so the string returned by Step shows the calls and their order across
 * objects. A test changes the scene, calls Step and compares that string; changes show up only in
 * the next step.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public class TriggerTests
{
    private static readonly Vector3 Far = new(10f, 0f, 0f);

    /// <summary>A trigger zone at the origin and a solid walker far away, both with journals writing to one list.</summary>
    private sealed class Setup : IDisposable
    {
        public readonly PhysicsScene Scene = new();
        public readonly List<string> Lines = new();
        public readonly SphereCollider Zone;
        public readonly BoxCollider Walker;

        public Setup()
        {
            // Created before the walker; the expected strings list the zone's call first in each
            // pair.
            Zone = Scene.Sphere("zone", Vector3.Zero, 1f);
            Zone.IsTrigger = true;
            Walker = Scene.Box("walker", Far, Vector3.One);
            Listen(Zone.Object);
            Listen(Walker.Object);
        }

        /// <summary>
        /// The label tells several journals on one object apart; left empty, the journal writes the
        /// object's name.
        /// </summary>
        public TriggerJournal Listen(SceneObject obj, string label = "")
        {
            var journal = obj.AddComponent<TriggerJournal>();
            journal.Lines = Lines;
            journal.Label = label;
            return journal;
        }

        /// <summary>Runs one physics step and returns what it reported.</summary>
        public string Step()
        {
            // Clearing first leaves only the calls of this step, so an empty string means that
            // nothing was reported.
            Lines.Clear();
            Scene.Step();
            return string.Join("; ", Lines);
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void EnterThenStayEachStepThenExitOnLeaving()
    {
        using var s = new Setup();

        Assert.Equal("", s.Step());
        // The walker is 1 wide, so its near face is at x = 0.7, inside the zone's radius of 1.
        s.Walker.Transform.Position = new Vector3(1.2f, 0f, 0f);
        Assert.Equal("zone enter walker; walker enter zone", s.Step());
        Assert.Equal("zone stay walker; walker stay zone", s.Step());
        Assert.Equal("zone stay walker; walker stay zone", s.Step());
        s.Walker.Transform.Position = Far;
        Assert.Equal("zone exit walker; walker exit zone", s.Step());
        Assert.Equal("", s.Step());
    }

    public enum Removal
    {
        HideWalker,
        HideWalkersParent,
        DisableWalkersCollider,
        DestroyWalker,
        DestroyWalkersCollider,
        HideZone,
    }

    /// <summary>
    /// Destroying the walker's object takes its journal along, so only the zone reports the exit.
    /// Destroying just the collider leaves the journal on the object, which still hears it.
    /// </summary>
    [Theory]
    [InlineData(Removal.HideWalker, "zone exit walker; walker exit zone")]
    [InlineData(Removal.HideWalkersParent, "zone exit walker; walker exit zone")]
    [InlineData(Removal.DisableWalkersCollider, "zone exit walker; walker exit zone")]
    [InlineData(Removal.DestroyWalker, "zone exit walker")]
    [InlineData(Removal.DestroyWalkersCollider, "zone exit walker; walker exit zone")]
    [InlineData(Removal.HideZone, "zone exit walker; walker exit zone")]
    public void ExitWhenAColliderStopsCountingWhileInside(Removal removal, string expected)
    {
        using var s = new Setup();
        // Only one case hides this parent, but the walker is put under it in all of them so that
        // they start alike.
        var parent = SceneObject.Create("parent");
        s.Walker.Transform.SetParent(parent.Transform);
        s.Walker.Transform.Position = Vector3.Zero;
        Assert.Equal("zone enter walker; walker enter zone", s.Step());

        switch (removal)
        {
            case Removal.HideWalker: s.Walker.Object.SetActive(false); break;
            case Removal.HideWalkersParent: parent.SetActive(false); break;
            case Removal.DisableWalkersCollider: s.Walker.Enabled = false; break;
            case Removal.DestroyWalker: World.DestroyNow(s.Walker.Object); break;
            // Passes the collider component, not its object, so the object and its journal live
            // on.
            case Removal.DestroyWalkersCollider: World.DestroyNow(s.Walker); break;
            case Removal.HideZone: s.Zone.Object.SetActive(false); break;
        }

        Assert.Equal(expected, s.Step());
        // The exit is reported once; a second step must be silent.
        Assert.Equal("", s.Step());
    }

    [Fact]
    public void ShownAgainInsideEntersAgain()
    {
        using var s = new Setup();
        s.Walker.Transform.Position = Vector3.Zero;
        s.Step();
        s.Walker.Object.SetActive(false);
        // Lets the exit be reported while the walker is hidden, so showing it again starts a new
        // contact.
        s.Step();
        s.Walker.Object.SetActive(true);
        Assert.Equal("zone enter walker; walker enter zone", s.Step());
        s.Walker.Enabled = false;
        s.Step();
        s.Walker.Enabled = true;
        Assert.Equal("zone enter walker; walker enter zone", s.Step());
    }

    [Fact]
    public void DestroyAtTheEndOfTheFrameExitsAtTheNextStep()
    {
        using var s = new Setup();
        s.Walker.Transform.Position = Vector3.Zero;
        s.Step();
        // Only queues the destruction, unlike DestroyNow, so the next step still counts the
        // walker.
        World.Destroy(s.Walker.Object);
        // Still in the scene for the step of the frame in which it was queued.
        Assert.Equal("zone stay walker; walker stay zone", s.Step());
        // The walker's journal is gone by now, so the zone alone reports the exit.
        Assert.Equal("zone exit walker", s.Step());
        // The C# reference still exists after destruction; IsAlive is what tells that the
        // component is gone.
        Assert.False(s.Walker.IsAlive());
    }

    [Fact]
    public void EveryEnabledBehaviourOfTheObjectHearsButNotItsChildren()
    {
        using var s = new Setup();
        // This journal is switched off and must stay silent, while the third one on the same
        // object is called.
        s.Listen(s.Zone.Object, "second").Enabled = false;
        s.Listen(s.Zone.Object, "third");
        // Sits on a child object, which must not hear about the zone's contacts.
        s.Listen(SceneObject.Create("child", s.Zone.Transform), "child");
        s.Walker.Transform.Position = Vector3.Zero;

        Assert.Equal("zone enter walker; third enter walker; walker enter zone", s.Step());
    }

    [Fact]
    public void OnlyPairsWithATriggerReportAndEachPairOnce()
    {
        using var s = new Setup();
        // Walker and solid overlap, but neither is a trigger.
        s.Listen(s.Scene.Sphere("solid", Far, 1f).Object);
        var zone2 = s.Scene.Sphere("zone2", Vector3.Zero, 1f);
        zone2.IsTrigger = true;
        s.Listen(zone2.Object);

        // Both are triggers, yet each side gets one call, not one per trigger. The walker and the
        // solid sphere are at x = 10, away from both zones.
        Assert.Equal("zone enter zone2; zone2 enter zone", s.Step());
        Assert.Equal("zone stay zone2; zone2 stay zone", s.Step());
    }

    [Fact]
    public void CollidersOfOneObjectDoNotTouchEachOther()
    {
        using var s = new Setup();
        // The box overlaps the trigger sphere on the same object; any contact between them would
        // show in the zone's journal.
        s.Zone.Object.AddComponent<BoxCollider>();

        Assert.Equal("", s.Step());
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillRun()
    {
        using var s = new Setup();
        // Added between the two journals, so the line from the later one shows that the throw did
        // not end the round of calls.
        s.Zone.Object.AddComponent<Throwing>();
        s.Listen(s.Zone.Object, "after");
        s.Walker.Transform.Position = Vector3.Zero;

        Assert.Equal("zone enter walker; after enter walker; walker enter zone", s.Step());
        // The exception ends up in the host's log and does not escape from Step.
        Assert.True(s.Scene.Host.Log.Contains("boom", LogLevel.Exception));
    }

    private sealed class Throwing : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
