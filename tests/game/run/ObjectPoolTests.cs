/*
 * Checks the order in which a pool hands out and trims its scene components, and that a request it
 * cannot meet logs an error and returns null.
 */
namespace Velmora.Tests.Run;

public class ObjectPoolTests
{
    [Fact]
    public void HandsOutTheLongestIdleAndTrimsThemFirst() => Sandbox.Run(() =>
    {
        Sim.Start();
        var pool = NewPool(initialStock: 2, isDynamic: true);
        // Four takes from a stock of two force the pool to grow. ToList fixes the result, as a
        // lazy query would take again at each later use.
        var taken = Enumerable.Range(0, 4).Select(_ => pool.GetObject()!).ToList();
        Assert.All(taken, token => Assert.True(token.IsRunning));

        taken.ForEach(pool.ReturnObject);
        pool.TrimExcess(2);
        Sim.Frames();

        // Tokens came back in the order 0 to 3, so 0 and 1 idled longest and are gone; 2 is next
        // out, and 3 stays switched off.
        Assert.Equal([false, false, true, true], taken.Select(token => token.Exists()));
        Assert.Same(taken[2], pool.GetObject());
        Assert.False(taken[3].IsRunning);
    });

    [Fact]
    public void APoolThatMayNotGrowRunsDry() => Sandbox.Run(() =>
    {
        Sim.Start();
        var pool = NewPool(initialStock: 1, isDynamic: false);
        Assert.NotNull(pool.GetObject());

        Sim.ExpectError("[ObjectPool] Null result while getting object");
        Assert.Null(pool.GetObject());
    });

    [Fact]
    public void AFactoryThatMakesNothingHandsNothingOut() => Sandbox.Run(() =>
    {
        Sim.Start();
        var switchedOn = 0;
        var pool = new ObjectPool<Token>(() => null, _ => switchedOn++, _ => { }, initialStock: 2, isDynamic: true);

        Sim.ExpectError("[ObjectPool] Null result while getting object");
        Assert.Null(pool.GetObject());
        Assert.Equal(0, switchedOn);
    });

    private static ObjectPool<Token> NewPool(int initialStock, bool isDynamic) => new(
        () => Scene.Create("Token").Add<Token>(), token => token.SetActive(true), token => token.SetActive(false), initialStock, isDynamic);

    private sealed class Token : Component;
}
