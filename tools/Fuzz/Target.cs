namespace Fuzz;

/// <summary>
/// One loader under test: its valid seeds and how the game feeds it one input. An exception
/// that leaves <see cref="Run"/> is an unhandled one; so is an exception the game only logs
/// (<see cref="Engine.LogKind.Exception"/>) or a load that ends neither way.
/// </summary>
public abstract class Target : IDisposable
{
    private IReadOnlyList<byte[]>? _seeds;
    private World? _world;

    public abstract string Name { get; }

    /// <summary>This loader's scratch game folders, made on first use.</summary>
    protected World W => _world ??= new World(Name);

    public IReadOnlyList<byte[]> Seeds => _seeds ??= MakeSeeds();

    protected abstract IReadOnlyList<byte[]> MakeSeeds();

    /// <summary>One damaged input from the seeds; override for containers (a zip around a description).</summary>
    public virtual byte[] Mutate(Random rng) => Mutator.Mutate(Seeds[rng.Next(Seeds.Count)], rng, Seeds);

    public abstract void Run(byte[] input);

    /// <summary>The part of an input the minimiser cuts down (a container's payload); the whole input by default.</summary>
    public virtual byte[] Inner(byte[] input) => input;

    /// <summary><paramref name="input"/> with its inner part replaced.</summary>
    public virtual byte[] Outer(byte[] input, byte[] inner) => inner;

    /// <summary>Seed <paramref name="i"/> as <see cref="Run"/> takes it.</summary>
    public virtual byte[] SeedInput(int i) => Seeds[i];

    public void Dispose() => _world?.Dispose();
}

/// <summary>What a loader did that the game must never see.</summary>
public sealed class FuzzFault(string message) : Exception(message);
