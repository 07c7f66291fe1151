/*
 * Checks when pairs of colliders start and stop touching, which shapes count as touching, and
 * which objects are told. Body makes an object with a collider and a ContactJournal, and those
 * journals write to the single _lines list. Step clears that list, advances the runtime by one
 * physics step and returns what was written, so an assertion sees one step's callbacks in order.
 * Tests that care about pairs rather than callbacks read World.ContactCount.
 */
using System.Numerics;
using Driftholm.Platform.Physics;

namespace Driftholm.Platform.Tests.Physics;

public class ContactTests
{
    private readonly CaptureLogSink _log = new();
    private readonly Runtime _runtime;
    /// <summary>
    /// The journals hold this very list, so it has to be cleared between steps and never replaced.
    /// </summary>
    private readonly List<string> _lines = new();

    public ContactTests()
    {
        _runtime = new Runtime(new Log(_log), randomSeed: 1);
        World = new PhysicsWorld(_runtime);
    }

    private PhysicsWorld World { get; }

    /// <summary>One frame of exactly one physics step; what the handlers heard in it.</summary>
    private List<string> Step()
    {
        _lines.Clear();
        _runtime.Step(_runtime.Time.FixedDeltaTime);
        // A copy, because the next call clears the shared list while a test may still hold this
        // result.
        return _lines.ToList();
    }

    /// <summary>
    /// Returns the collider it was given, with its concrete type, so a test can go on to move,
    /// disable or destroy it.
    /// </summary>
    private T Body<T>(string name, Vector2 position, T collider) where T : Collider2D
    {
        var go = new GameObject(_runtime, name);
        go.Transform.Position = new Vector3(position, 0f);
        go.AddComponent(collider);
        go.AddComponent(new ContactJournal { Lines = _lines });
        return collider;
    }

    /// <summary>
    /// walkerHearsExit is false where the whole object goes, because the walker's journal sits on
    /// that object and goes with it. The zone hears the exit in all five cases.
    /// </summary>
    [Theory]
    [InlineData("move out", true)]
    [InlineData("disable collider", true)]
    [InlineData("destroy collider", true)]
    [InlineData("deactivate object", false)]
    [InlineData("destroy object", false)]
    public void A_trigger_contact_begins_once_and_ends_however_the_collider_leaves(string how, bool walkerHearsExit)
    {
        // The zone reaches to x = 1. A walker of radius 0.25 has its left edge at 0.95 when placed
        // at x = 1.2, which touches, and at 1.05 when placed at 1.3, which does not.
        Body("Zone", Vector2.Zero, new BoxCollider2D { Size = new Vector2(2f, 2f), IsTrigger = true });
        var walker = Body("Walker", new Vector2(5f, 0f), new CircleCollider2D { Radius = 0.25f });
        Assert.Empty(Step());

        // The object's z plays no part.
        walker.Transform.Position = new Vector3(1.2f, 0f, 3f);
        Assert.Equal(["Zone enter Walker", "Walker enter Zone"], Step());
        Assert.Empty(Step());
        Assert.Equal(1, World.ContactCount);

        switch (how)
        {
            case "move out": walker.Transform.Position = new Vector3(1.3f, 0f, 0f); break;
            case "disable collider": walker.Enabled = false; break;
            case "destroy collider": _runtime.Destroy(walker); break;
            case "deactivate object": walker.GameObject.SetActive(false); break;
            case "destroy object": walker.GameObject.Destroy(); break;
        }
        var lines = Step();
        if (how.StartsWith("destroy", StringComparison.Ordinal))
        {
            // Destroying lands at the end of the frame, after its physics steps.
            Assert.Empty(lines);
            // The collider was still there during the previous step, so the exit shows up only in
            // this one.
            lines = Step();
        }

        Assert.Equal(walkerHearsExit ? ["Zone exit Walker", "Walker exit Zone"] : ["Zone exit Walker"], lines);
        Assert.Equal(0, World.ContactCount);
        Assert.Empty(Step());
    }

    [Fact]
    public void Solid_colliders_collide_a_trigger_makes_a_trigger_contact_and_an_object_never_touches_itself()
    {
        // The barrel spans x 0.4 to 1.4 and meets both the crate's solid box and its trigger
        // circle, which gives one collision and one trigger contact. The crate's own two colliders
        // overlap as well, yet no line names the crate on both sides.
        var crate = Body("Crate", Vector2.Zero, new BoxCollider2D());
        crate.GameObject.AddComponent(new CircleCollider2D { Radius = 2f, IsTrigger = true });
        var barrel = Body("Barrel", new Vector2(0.9f, 0f), new CircleCollider2D { Radius = 0.5f });

        // Sorted so that the assertion does not depend on which of the two contacts is reported
        // first.
        Assert.Equal(
            ["Barrel enter Crate", "Barrel hit Crate with Barrel", "Crate enter Barrel", "Crate hit Barrel with Crate"],
            Step().Order(StringComparer.Ordinal));

        // Exits come before enters within a step.
        barrel.IsTrigger = true;
        // The box and barrel pair changes kind, so its collision ends and a trigger contact
        // begins. The pair of barrel and large circle was a trigger contact already and adds no
        // line.
        Assert.Equal(["Crate unhit Barrel", "Barrel unhit Crate", "Crate enter Barrel", "Barrel enter Crate"], Step());
    }

    [Fact]
    public void A_failing_handler_is_logged_and_stops_only_itself_and_disabled_handlers_hear_nothing()
    {
        var zone = Body("Zone", Vector2.Zero, new BoxCollider2D { IsTrigger = true });
        // The zone's handler throws after writing its line; the walker must still be told, and the
        // exception must turn up in the log as an error.
        zone.GetComponent<ContactJournal>()!.OnEnter = () => throw new InvalidOperationException("broken");
        var walker = Body("Walker", Vector2.Zero, new CircleCollider2D());
        // This second journal shares the list, so if it heard the contact while disabled, "Walker
        // enter Zone" would appear twice.
        var muted = walker.GameObject.AddComponent(new ContactJournal { Lines = _lines });
        muted.Enabled = false;

        Assert.Equal(["Zone enter Walker", "Walker enter Zone"], Step());
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("broken", StringComparison.Ordinal));
    }

    /// <summary>
    /// The offset box covers x 0 to 2. Turned by 90 degrees, the 2 by 1 box reaches 1 along y but
    /// only 0.5 along x. A scale of 3 along x takes the circle's radius from 0.5 to 1.5. The
    /// polygon is an L without its upper right square, so (1.5, 1.5) is outside, while (2, 0.5)
    /// lies exactly on an edge and counts as inside.
    /// </summary>
    [Theory]
    [InlineData("offset box", 1.9f, 0f, true)]
    [InlineData("offset box", -0.1f, 0f, false)]
    [InlineData("turned box", 0f, 0.9f, true)]
    [InlineData("turned box", 0.9f, 0f, false)]
    [InlineData("scaled circle", 1.4f, 0f, true)]
    [InlineData("scaled circle", 1.6f, 0f, false)]
    [InlineData("concave polygon", 0.5f, 1.5f, true)]
    [InlineData("concave polygon", 1.5f, 1.5f, false)]
    [InlineData("concave polygon", 2f, 0.5f, true)]
    public void Shapes_follow_their_offset_rotation_and_scale(string shape, float x, float y, bool inside)
    {
        var go = new GameObject(_runtime, shape);
        Collider2D collider = shape switch
        {
            "offset box" => new BoxCollider2D { Size = new Vector2(2f, 1f), Offset = new Vector2(1f, 0f) },
            "turned box" => new BoxCollider2D { Size = new Vector2(2f, 1f) },
            "scaled circle" => new CircleCollider2D { Radius = 0.5f },
            _ => new PolygonCollider2D { Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        };
        go.AddComponent(collider);
        if (shape == "turned box") go.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        if (shape == "scaled circle") go.Transform.LocalScale = new Vector3(3f, 1f, 1f);

        // No step has run since the transform was changed, so the collider has to take in the new
        // rotation or scale when it is asked.
        Assert.Equal(inside, collider.OverlapPoint(new Vector2(x, y)));
    }

    /// <summary>
    /// The bar's corner is at (2, 0.1), about 0.234 from a circle centred at (2.18, 0.25), which is
    /// more than its radius of 0.2. Two small circles touch up to a distance of 0.4, hence 0.39 and
    /// 0.41. In the notch of the ell the circle is 0.5 from the nearest edges, while the bar spans
    /// x -0.5 to 3.5 and cuts through the upright arm.
    /// </summary>
    [Theory]
    // Two bars crossing like a plus sign share no corner, only crossing edges.
    [InlineData("bar", 0f, 0f, "cross bar", 0f, 0f, true)]
    [InlineData("bar", 0f, 0f, "small circle", 0f, 0f, true)]
    // Near a corner of the bar but outside it, though inside its bounds' corner region.
    [InlineData("bar", 0f, 0f, "small circle", 2.18f, 0.25f, false)]
    [InlineData("small circle", 0f, 0f, "small circle", 0.39f, 0f, true)]
    [InlineData("small circle", 0f, 0f, "small circle", 0.41f, 0f, false)]
    [InlineData("ell", 0f, 0f, "small circle", 1.5f, 1.5f, false)]
    [InlineData("ell", 0f, 0f, "bar", 1.5f, 1.5f, true)]
    public void Contacts_need_the_shapes_themselves_to_touch(string a, float ax, float ay, string b, float bx, float by, bool touching)
    {
        Body("A", new Vector2(ax, ay), Make(a));
        Body("B", new Vector2(bx, by), Make(b));

        Step();

        // The count takes in solid pairs as well as trigger pairs: in the last case neither the
        // ell nor the bar is a trigger.
        Assert.Equal(touching ? 1 : 0, World.ContactCount);

        static Collider2D Make(string shape) => shape switch
        {
            "bar" => new BoxCollider2D { Size = new Vector2(4f, 0.2f) },
            "cross bar" => new BoxCollider2D { Size = new Vector2(0.2f, 4f), IsTrigger = true },
            "small circle" => new CircleCollider2D { Radius = 0.2f, IsTrigger = true },
            _ => new PolygonCollider2D { Points = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)] },
        };
    }

    [Fact]
    public void The_broad_phase_finds_every_touching_pair_a_full_comparison_finds()
    {
        // The fixed seed gives the same layout on each run, so a failure can be repeated.
        var random = new Random(5);
        var colliders = new List<Collider2D>();
        for (var i = 0; i < 300; i++)
        {
            // A tall town: the sweep must pick the axis the colliders spread along.
            var position = new Vector2((float)random.NextDouble() * 8f, (float)random.NextDouble() * 80f);
            Collider2D collider = (i % 3) switch
            {
                0 => new CircleCollider2D { Radius = 0.2f + (float)random.NextDouble() },
                1 => new BoxCollider2D { Size = new Vector2(0.5f + (float)random.NextDouble() * 2f, 0.3f), IsTrigger = true },
                _ => new PolygonCollider2D { Points = [new(0, 0), new(1, 0), new(0.5f, 1.5f)] },
            };
            var go = new GameObject(_runtime, $"C{i}");
            go.Transform.Position = new Vector3(position, 0f);
            go.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.Next(0, 360));
            colliders.Add(go.AddComponent(collider));
        }

        Step();

        var expected = 0;
        // The colliders are brought up to date first because the loop below calls Overlaps
        // directly instead of going through a physics step.
        foreach (var collider in colliders) collider.Refresh();
        for (var i = 0; i < colliders.Count; i++)
        {
            // Starting at i + 1 counts each pair once and never compares a collider with itself,
            // which matches how ContactCount counts.
            for (var j = i + 1; j < colliders.Count; j++)
            {
                if (colliders[i].Overlaps(colliders[j])) expected++;
            }
        }
        // Without this check a layout with no overlaps would let the test pass by comparing zero
        // with zero.
        Assert.True(expected > 50);
        Assert.Equal(expected, World.ContactCount);
    }

    [Fact]
    public void Layers_are_found_by_name()
    {
        var layers = new PhysicsLayers("Customer", "ExitPoint");
        var exit = new GameObject(_runtime, "Exit") { Layer = layers.NameToLayer("ExitPoint") };

        // Layers are numbered from 1 in the order given to the constructor, "Default" is 0, and an
        // unknown name gives -1 instead of throwing.
        Assert.Equal([0, 1, 2, -1], new[] { "Default", "Customer", "ExitPoint", "Water" }.Select(layers.NameToLayer));
        Assert.Equal("Customer", layers.LayerToName(1));
        Assert.True(layers.IsOn(exit, "ExitPoint"));
        Assert.False(layers.IsOn(exit, "Customer"));
        Assert.Throws<ArgumentException>(() => new PhysicsLayers("Customer", "Customer"));
    }
}
