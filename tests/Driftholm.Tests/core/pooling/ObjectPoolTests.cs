/*
 * Checks object pooling at two levels. The first tests use ObjectPool with numbered strings, which
 * makes the order of slots visible. The later ones use ObjectPoolManager, which keeps a pool per
 * prefab and switches game objects on and off; the Manager helper gives each of them a fresh
 * runtime, container and log.
 */
using Core.Managers.Pooling;
using Driftholm.Platform;
using Driftholm.Platform.Injection;

namespace Driftholm.Tests.Core.Pooling;

public class ObjectPoolTests
{
    [Fact]
    public void Scan_starts_after_the_last_slot_and_grows_by_one_when_all_are_out()
    {
        var made = 0;
        var pool = new ObjectPool<string>(() => $"item{made++}", 5);

        // The scan begins one past the last slot handed out, which starts as slot 0. So item1
        // comes first and item0 only after the wrap.
        Assert.Equal("item1", pool.GetItem());
        var next = Enumerable.Range(0, 4).Select(_ => pool.GetItem()).ToList();
        Assert.Equal(["item2", "item3", "item4", "item0"], next);
        // The five slots are all out, so the pool makes a sixth item, and both counts rise to 6.
        Assert.Equal("item5", pool.GetItem());
        Assert.Equal((6, 6), (pool.Count, pool.CountUsedItems));

        // The released item2 is the only free slot, so the scan must find it wherever it starts.
        pool.ReleaseItem(next[0]);
        Assert.Same(next[0], pool.GetItem());
    }

    [Fact]
    public void Three_slots_with_the_second_out_hand_out_the_third_then_the_first()
    {
        var made = 0;
        var pool = new ObjectPool<string>(() => $"s{made++}", 3);
        Assert.Equal("s1", pool.GetItem());

        Assert.Equal("s2", pool.GetItem());
        Assert.Equal("s0", pool.GetItem());
    }

    [Fact]
    public void Releasing_an_unknown_item_warns_and_changes_nothing()
    {
        var sink = new CaptureLogSink();
        var pool = new ObjectPool<string>(() => "x", 1, new Log(sink));
        pool.ReleaseItem("stranger");
        Assert.Equal("This object pool does not contain the item provided: stranger", Assert.Single(sink.Entries).Message);
        // The untyped overload casts to the item type first, so an int throws here instead of
        // causing the warning above.
        Assert.Throws<InvalidCastException>(() => pool.ReleaseItem((object)42));
    }

    private sealed class Probe : Component
    {
        /// <summary>
        /// Tells a reused instance, still at 1, from one that was made or woken again.
        /// </summary>
        public int Awakes;

        protected override void Awake() => Awakes++;
    }

    private static (ObjectPoolManager Manager, CaptureLogSink Log, Runtime Runtime) Manager()
    {
        var sink = new CaptureLogSink();
        var runtime = new Runtime(new Log(sink));
        var container = new DiContainer(runtime);
        container.Build();
        var manager = container.InstantiateComponent<ObjectPoolManager>(new GameObject(runtime, "pools"));
        return (manager, sink, runtime);
    }

    /// <summary>
    /// Each call builds a new inactive object, so it is the spawn that has to switch it on.
    /// </summary>
    private static readonly Prefab Template = new("Coin", rt =>
    {
        var go = new GameObject(rt, "Coin", active: false);
        go.AddComponent<Probe>();
        return go;
    });

    [Fact]
    public void Spawn_without_a_pool_makes_one_and_reuses_the_released_instance()
    {
        var (manager, _, _) = Manager();
        var first = manager.SpawnObject(Template);
        var second = manager.SpawnObject<Probe>(Template, new System.Numerics.Vector3(1, 2, 0), System.Numerics.Quaternion.Identity)!;
        // The first object is still in use, so the second spawn may not hand it out again.
        Assert.NotSame(first, second.GameObject);
        Assert.Equal(new System.Numerics.Vector3(1, 2, 0), second.Transform.Position);
        Assert.True(first.ActiveSelf);

        manager.ReleaseObject(first);
        Assert.False(first.ActiveSelf);
        Assert.Same(first, manager.SpawnObject(Template));
        Assert.Equal(1, first.GetComponent<Probe>()!.Awakes);
    }

    [Fact]
    public void Warm_twice_keeps_the_first_pool_and_double_release_warns()
    {
        var (manager, log, _) = Manager();
        // Set before warming, so that the idle instances become its children and can be counted.
        manager.rootObject = new GameObject(manager.Runtime, "idle").Transform;
        manager.WarmPool(Template, 2);
        manager.WarmPool(Template, 7);
        // The second call with 7 adds nothing: a prefab that has a pool keeps its size.
        Assert.Equal(2, manager.rootObject.ChildCount);

        var coin = manager.SpawnObject(Template);
        manager.ReleaseObject(coin);
        // The first release ended the tracking of this coin, so the second finds no pool for it
        // and only warns.
        manager.ReleaseObject(coin);
        Assert.Same(manager.rootObject, coin.Transform.Parent);
        Assert.Equal("No pool contains the object: Coin", Assert.Single(log.Entries, e => e.Level == LogLevel.Warning).Message);
    }

    [Fact]
    public void Status_is_logged_once_after_a_change_only_when_asked()
    {
        var (manager, log, runtime) = Manager();
        manager.SpawnObject(Template);
        runtime.Step(0.016f);
        Assert.Empty(log.Entries);

        manager.logStatus = true;
        manager.SpawnObject(Template);
        runtime.Step(0.016f);
        runtime.Step(0.016f);
        // Both coins are still out, hence 2 of 2. The second step logs nothing, as no spawn or
        // release came between.
        Assert.Equal("Object Pool for Prefab: Coin In Use: 2 Total 2", Assert.Single(log.Entries).Message);
    }
}
