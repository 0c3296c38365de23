/*
 * Checks the registry's two promises: a factory runs lazily and once per type, and lookups that
 * cannot be served fail with a message naming the type. The first test races eight threads for one
 * object, the second asks before adding and then adds the same type twice.
 */
using CaseCraft.Engine.Core;

namespace CaseCraft.Engine.Tests.Core;

public class SubsystemRegistryTests
{
    private sealed class Mixer;

    [Fact]
    public void AnObjectIsMadeOnFirstUseAndOnceWhenManyThreadsAskAtOnce()
    {
        var registry = new SubsystemRegistry();
        int made = 0;
        registry.Add(() =>
        {
            Interlocked.Increment(ref made);
            // Holds the factory open for 20 ms so that the other threads ask while the object is
            // still being made.
            Thread.Sleep(20);
            return new Mixer();
        });
        Assert.Equal(0, made);

        var seen = new Mixer?[8];
        Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = seen.Length }, i => seen[i] = registry.Get<Mixer>());

        Assert.Equal(1, made);
        Assert.All(seen, m => Assert.Same(seen[0], m));
    }

    [Fact]
    public void AMissingObjectIsNamedAndASecondOfATypeIsRefused()
    {
        var registry = new SubsystemRegistry();

        var missing = Assert.Throws<InvalidOperationException>(() => registry.Get<Mixer>());
        Assert.Contains("No Mixer is part of this runtime", missing.Message);

        registry.Add(() => new Mixer());
        var twice = Assert.Throws<InvalidOperationException>(() => registry.Add(() => new Mixer()));
        Assert.Contains("A Mixer is already part of this runtime", twice.Message);
    }
}
