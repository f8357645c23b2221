/*
 * Checks how PoolManager hands out copies of a template, takes them back and copes with copies
 * destroyed behind its back. A test adds a pool by name, spawns and despawns through the shared
 * manager, then inspects the pool's lists and the counts kept by the Notices component on each
 * copy. Where nodes are destroyed, a Host.Step runs a frame before the result is examined. Despawn
 * finds the pool by the node's name, so copies carry the name of their pool.
 */
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Game.Services.Pools;

public class PoolTests : WorldTest
{
    /// <summary>Counts the pool's notices to the copy it sits on.</summary>
    public sealed class Notices : Component
    {
        [Runtime] public int spawns, unspawns;
        /// <summary>
        /// Nothing here calls these two private methods. Their names have to match the notices the
        /// pool sends, or the counts stay at 0.
        /// </summary>
        void OnPoolSpawn() => spawns++;
        void OnPoolUnSpawn() => unspawns++;
    }

    /// <summary>
    /// The tests pass the same name to AddPool, and the spawned copies bear it as well. Notices
    /// sits on the template so that each copy gets one.
    /// </summary>
    static Node Template(string name)
    {
        var template = Node.CreateTemplate(name);
        template.AddComponent<Notices>();
        return template;
    }

    /// <summary>
    /// Looked up on each use, so a test talks to the manager that is current at that moment.
    /// </summary>
    static PoolManager Pools => PoolManager.inst;

    [Fact]
    public void A_full_pool_takes_its_oldest_copy_from_its_user_and_freed_copies_go_out_first_free_first()
    {
        Pools.AddPool("Ding", Template("Ding"), 2);
        var a = Pools.Spawn("Ding");
        var b = Pools.Spawn("Ding");
        Assert.NotSame(a, b);
        // Both allowed copies are in use, so the third spawn takes back the oldest, a. It stays
        // active, hears a second spawn notice and moves behind b in usingObjects.
        var again = Pools.Spawn("Ding");
        Assert.Same(a, again);
        Assert.True(a.ActiveSelf);
        Assert.Equal(2, a.GetComponent<Notices>()!.spawns);
        Assert.Equal(new[] { b, a }, Pools.GetPool("Ding").usingObjects);

        // Given back as b then a, so the next two spawns must return b first, though a was created
        // earlier.
        Pools.Despawn(b);
        Pools.Despawn(a);
        Assert.Equal(1, b.GetComponent<Notices>()!.unspawns);
        Assert.False(b.ActiveSelf);
        Assert.True(b.IsAside);
        // A free copy is taken out of the scene, not merely switched off: even a search that
        // includes inactive nodes finds none.
        Assert.Null(World.FindComponent<Notices>(includeInactive: true));
        Assert.Same(b, Pools.Spawn("Ding"));
        Assert.Contains(b, World.ActiveScene.RootNodes);
        Assert.Same(a, Pools.Spawn("Ding"));
        // Five spawns have gone through the pool, yet it made only the two copies its limit
        // allows.
        Assert.Equal(2, Pools.GetPool("Ding").spawnedObjects.Count);
        Assert.All(Pools.GetPool("Ding").spawnedObjects, n => Assert.Equal("Ding", n.Name));
    }

    [Fact]
    public void Copies_destroyed_elsewhere_are_skipped_and_replaced()
    {
        Pools.AddPool("Spark", Template("Spark"));
        var copies = Enumerable.Range(0, 3).Select(_ => Pools.Spawn("Spark")).ToList();
        foreach (var c in copies) Pools.Despawn(c);
        Node.Destroy(copies[0]);
        Node.Destroy(copies[1]);
        Host.Step();
        // The first two free copies are dead, so the spawn has to get past both and reach the
        // third. That empties the free list, and the next spawn makes a new copy.
        Assert.Same(copies[2], Pools.Spawn("Spark"));
        var fresh = Pools.Spawn("Spark");
        Assert.True(fresh.IsAlive);
        Assert.DoesNotContain(fresh, copies);
    }

    // Free copies in the order they came back, "+" alive and "-" destroyed elsewhere. Before a spawn
    // one forward pass drops dead copies, moving on after each drop, so a dead copy right behind
    // another stays listed; a dead copy taken as the first free one sends the spawn round again.
    [Theory]
    [InlineData("+--+", 0, new[] { 2, 3 })]
    [InlineData("-+-+", 1, new[] { 3 })]
    [InlineData("--+", 2, new int[0])]
    [InlineData("+-", 0, new int[0])]
    [InlineData("---", -1, new int[0])]
    public void Dead_free_copies_are_dropped_in_one_pass_that_skips_the_copy_after_each_drop(string free, int spawned, int[] left)
    {
        Pools.AddPool("Spark", Template("Spark"));
        // All copies are spawned before any is given back, otherwise the same one would come out
        // again. They are returned in index order, so the free list lines up with the characters
        // of the string.
        var copies = free.Select(_ => Pools.Spawn("Spark")).ToList();
        foreach (var c in copies) Pools.Despawn(c);
        for (int i = 0; i < free.Length; i++)
            if (free[i] == '-') Node.Destroy(copies[i]);
        Host.Step();

        var copy = Pools.Spawn("Spark");
        // Traced for "+--+": copy 0 is alive, copy 1 is dropped, and the pass moves on to copy 3
        // without looking at copy 2. Copy 0 goes out and 2 and 3 stay listed. For "---" no live
        // copy is left, marked by -1, so a new one is made.
        if (spawned >= 0) Assert.Same(copies[spawned], copy);
        else Assert.DoesNotContain(copy, copies);
        Assert.Equal(left.Select(i => copies[i]), Pools.GetPool("Spark").cachedObjects);
    }

    [Fact]
    public void Giving_back_twice_only_switches_off_and_a_stranger_of_the_same_name_is_reported()
    {
        Pools.AddPool("Ding", Template("Ding"));
        var copy = Pools.Spawn("Ding");
        Pools.Despawn(copy);
        // The copy is already free, so the second return sends no further notice and logs no
        // error.
        Pools.Despawn(copy);
        Assert.Equal(1, copy.GetComponent<Notices>()!.unspawns);
        Assert.Empty(Errors());

        // The name leads to the "Ding" pool, but the pool did not create this node. It is reported
        // and left active.
        var stranger = new Node("Ding");
        Pools.Despawn(stranger);
        Assert.Equal(new[] { "No found in pool!" }, Errors());
        Assert.True(stranger.ActiveSelf);
        Assert.False(Pools.HasSpawned(stranger));
        // True although the copy is free at this point: the question is whether the pool made it,
        // not whether it is in use.
        Assert.True(Pools.HasSpawned(copy));
    }

    [Fact]
    public void Unknown_pools_raise_their_errors_and_a_second_pool_of_a_name_is_refused()
    {
        Assert.Equal("You Must AddPool First!", Assert.Throws<InvalidOperationException>(() => Pools.Spawn("None")).Message);
        Assert.Equal("No pool found!", Assert.Throws<InvalidOperationException>(() => Pools.Despawn(new Node("None"))).Message);
        Assert.Equal("No pool found!", Assert.Throws<InvalidOperationException>(() => Pools.GetPool("None")).Message);
        // Spawn, Despawn and GetPool throw for an unknown name, while HasSpawned just answers
        // false.
        Assert.False(Pools.HasSpawned(new Node("None")));

        var first = Template("Ding");
        Pools.AddPool("Ding", first);
        Pools.AddPool("Ding", Template("Ding"), 5);
        // The refusal is logged, not thrown, and the first pool keeps its template and its limit.
        // That limit is -1, the value a pool gets when AddPool is given none, not the 5 of the
        // second call.
        Assert.Equal(new[] { "Pool with same name!" }, Errors());
        Assert.Same(first, Pools.GetPool("Ding").template);
        Assert.Equal(-1, Pools.GetPool("Ding").max);
    }

    [Fact]
    public void A_disposed_pool_destroys_its_copies_and_starts_again_from_none()
    {
        Pools.AddPool("Ding", Template("Ding"));
        Pools.AddPool("Spark", Template("Spark"));
        var ding = Pools.Spawn("Ding");
        var free = Pools.Spawn("Ding");
        Pools.Despawn(free);
        var spark = Pools.Spawn("Spark");
        // Disposing by name destroys used and free copies alike but keeps the pool registered, so
        // it can spawn again without AddPool. An unknown name is ignored.
        Pools.Dispose("Ding");
        Pools.Dispose("Nothing");
        Host.Step();
        Assert.False(ding.IsAlive);
        Assert.False(free.IsAlive);
        Assert.True(spark.IsAlive);
        Assert.True(Pools.HasPool("Ding"));
        Assert.Empty(Pools.GetPool("Ding").spawnedObjects);
        Assert.True(Pools.Spawn("Ding").IsAlive);

        // Without a name it reaches the other pools too, including "Spark", which the call by name
        // had left alone.
        Pools.Dispose();
        Host.Step();
        Assert.False(spark.IsAlive);
    }
}
