/*
 * Checks how objects are reused and built: a pool whose items carry ids, a factory keyed by
 * number, and named pools looked up through a PoolManager. Items are taken, returned and taken
 * again, and their ids or names show whether an old one came back or a new one was made. Named
 * pools need a PoolManager in the scene first. Problems that do not throw are logged, and
 * TakeErrors hands them over and empties the log.
 */
using Brindlecot;
using Quillbex.Foundation;

namespace Quillbex.Tests.Foundation;

public class PoolTests
{
    abstract record Shape;

    sealed record Square(int Side) : Shape;

    static Template Thing(string name = "thing") => new(name, () => new Image());

    [Fact]
    public void Items_come_back_in_the_order_they_were_returned_and_never_twice() => Player.Play(player =>
    {
        var shelf = new SceneObject().Under(null);
        var pool = shelf.Add(new SceneObjectPooling(Thing(), shelf)).Pool;
        var (a, b) = (pool.GetFreeObject(), pool.GetFreeObject());
        Assert.Equal((int.MinValue, int.MinValue + 1), (a.GetId(), b.GetId()));

        b.Obj.SetParent(null);
        b.GetBackPool();
        // The second return must do nothing; otherwise b would be queued twice and handed to two
        // users at once.
        b.GetBackPool();
        Assert.Equal((shelf, false), (b.Obj.Parent, b.Obj.IsActive));
        pool.GetBackAll();
        // b was returned first and so comes out first. The pool is then empty, and the next
        // request makes a third item.
        Assert.Equal([b, a], [pool.GetFreeObject(), pool.GetFreeObject()]);
        Assert.Equal(int.MinValue + 2, pool.GetFreeObject().GetId());
    });

    [Fact]
    public void The_factory_builds_what_was_registered_and_refuses_the_rest()
    {
        // Registrations are static and outlast the test, so id 1 can be registered once per
        // process. Shape is private to this class, which keeps its factory apart from others.
        Factory<Shape>.Register<Square>(1);
        Assert.Equal(new Square(4), Factory<Shape>.Create(1, 4));
        Assert.Throws<ArgumentException>(() => Factory<Shape>.Register<Square>(1));
        Assert.Equal("...", Assert.Throws<ArgumentException>(() => Factory<Shape>.Register<Shape>(2)).Message);
        Assert.Equal("No type registered for this id: 7", Assert.Throws<ArgumentException>(() => Factory<Shape>.Create(7)).Message);
    }

    /// <summary>
    /// Two items are made up front. A growing pool makes "thing e3" for the third request, and its
    /// count runs on through Clear to "thing e4"; a pool of fixed size has nothing to give in
    /// either case.
    /// </summary>
    [Theory]
    [InlineData(true, "thing e3", "thing e4")]
    [InlineData(false, null, null)]
    public void A_named_pool_grows_only_if_it_may_also_after_a_clear(bool grows, string? third, string? afterClear) =>
        Player.Play(player =>
    {
        new PoolManager().Under(null);
        var pool = PoolManager.AddPool(new PoolSettings("things", Thing(), 2, grows));
        var first = pool.GetPooledObject(new Vector3(1, 2, 0))!;
        Assert.Equal(("thing 1", new Vector3(1, 2, 0), true), (first.Name, first.Position, first.IsActive));
        Assert.Equal(("thing 2", third), (pool.GetPooledObject()?.Name, pool.GetPooledObject()?.Name));
        pool.ReturnToPoolEverything();
        Assert.Same(first, pool.GetPooledObject());

        pool.Clear();
        player.Frame();
        Assert.Equal((false, afterClear), (first.IsAlive(), pool.GetPooledObject()?.Name));
    });

    [Fact]
    public void A_multi_pool_picks_by_weight_also_after_a_clear() => Player.Play(player =>
    {
        var pool =
            new PoolGeneric<Image>(new PoolSettings("mix", [new(Thing("a"), 30), new(Thing("b"), 30), new(Thing("c"), 30)], 1, true));
        new PoolManager(pool).Under(null);
        pool.Clear();
        for (var seed = 0; seed < 300; seed++)
        {
            GlobalRandom.Seed(seed);
            var drawn = GlobalRandom.Draw(1, 101);
            // Seeding again makes the pool draw the same number as the test just did.
            GlobalRandom.Seed(seed);
            var name = pool.GetPooledComponent(activateObject: false)!.Object.Name;
            // The weights add up to 90: 1 to 30 picks a, 31 to 60 b and 61 to 90 c. A higher draw
            // matches no entry, falls back to a and logs one error.
            Assert.Equal(("abca"[(drawn - 1) / 30], " e"), (name[0], name[1..3]));
            Assert.Equal(drawn > 90 ? 1 : 0, player.TakeErrors().Count);
        }
    });

    [Fact]
    public void A_missing_manager_or_template_and_a_taken_name_are_reported() => Player.Play(player =>
    {
        Assert.Contains("no PoolManager", Assert.Throws<InvalidOperationException>(() => PoolManager.GetPoolByName("empty")).Message);
        new PoolManager().Under(null);
        var pool = PoolManager.AddPool(new PoolSettings().SetName("empty"));
        // A taken name yields the pool that already has it, not a new one.
        Assert.Same(pool, PoolManager.AddPool(new PoolSettings(pool)));
        Assert.Equal(
        [
            "[PoolManager] There's no attached template at pool: \"empty\"",
            "[Pool manager] Adding a new pool failed. Name \"empty\" already exists.",
        ], player.TakeErrors());
        Assert.Null(pool.GetPooledObject());
        Assert.Single(player.TakeErrors());
    });

    // A negative weight stands for a locked one.
    [Theory]
    [InlineData(new[] { 1, 1, 1 }, new[] { 34, 33, 33 })]
    [InlineData(new[] { -50, 1, 1 }, new[] { 50, 25, 25 })]
    [InlineData(new[] { 1, -105, 1 }, new[] { -2, 105, -2 })]
    [InlineData(new[] { -10, -20 }, new[] { 10, 20 })]
    public void Weights_are_shared_out_of_a_hundred(int[] before, int[] after)
    {
        var settings =
            new PoolSettings("", [.. before.Select(weight => new MultiPoolTemplate(null, Math.Abs(weight), weight < 0))], 1, true);
        // What the locked weights leave of 100 is divided among the others. For three free entries
        // 100 / 3 is 33 and the odd 1 goes to the first; with 50 locked, two others get 25 each.
        // If no entry is free, nothing changes and the sum may stay below 100.
        settings.RecalculateWeights();
        Assert.Equal(after, settings.multiPoolTemplatesList.Select(entry => entry.weight));
    }
}
