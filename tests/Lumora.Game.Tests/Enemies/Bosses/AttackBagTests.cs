/*
 * Draws from the bag pass after pass and checks that ids come out without repeats, in changing
 * order, and that the list passed to Draw matters only when the bag is empty.
 */
using Lumora.Engine.Hosting;
using Lumora.Game.Enemies.Bosses.Common;

namespace Lumora.Game.Tests.Enemies.Bosses;

/// <summary>The bag from which a boss that fights in turns draws its attacks.</summary>
public sealed class AttackBagTests : IDisposable
{
    private readonly HeadlessHost host = new(
        new AppSettings
        {
            Assemblies = [typeof(AttackBag).Assembly],
            Files = ContentFiles.Empty.With("templates/Scenes/Bare.yaml", ""),
            Scenes = [new(0, "Bare")],
        }
    );

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryPassDrawsEachIdOnceAndTheBagRefillsOnlyWhenEmpty()
    {
        int[] crab = [1, 2, 3, 4, 5, 7, 6];
        var bag = new AttackBag();
        var orders = new HashSet<string>();
        for (int pass = 0; pass < 20; pass++)
        {
            var drawn = Enumerable.Range(0, crab.Length).Select(_ => bag.Draw(crab)).ToList();
            // Both sides are sorted, so this finds a missing or repeated id whatever the order.
            Assert.Equal(crab.Order(), drawn.Order());
            Assert.Empty(bag.Left);
            orders.Add(string.Join(",", drawn));
        }
        Assert.True(orders.Count > 1, "the order changes from pass to pass");

        // A bag that is not empty is never refilled, even from another list.
        bag.Draw(crab);
        Assert.Equal(crab.Length - 1, bag.Left.Count);
        // Six ids are left, so the list with 9 is ignored.
        Assert.Contains(bag.Draw([9]), crab);

        bag.Clear();
        // Each draw takes the only id and empties the bag, so the next one refills it from the
        // same list.
        Assert.All(Enumerable.Range(0, 5), _ => Assert.Equal(9, bag.Draw([9])));
        Assert.Throws<InvalidOperationException>(() => new AttackBag().Draw([]));
    }
}
