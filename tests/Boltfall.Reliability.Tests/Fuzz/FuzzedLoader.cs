namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>One of the game's loaders with the shipped files it reads, fed broken copies of them.</summary>
public abstract class FuzzedLoader : IDisposable
{

    /// <summary>The file kind its regression files carry (".json", ".csv").</summary>
    public virtual string Extension => ".json";

    /// <summary>The texts the broken inputs are made from.</summary>
    public abstract IReadOnlyList<string> Seeds { get; }

    /// <summary>The classes a "$type" may make in what this loader reads.</summary>
    public virtual IReadOnlySet<Type> AllowedTypes { get; } = new HashSet<Type>();

    /// <summary>The seed broken one way.</summary>
    public virtual byte[] Break(string seed, Mutation mutation, Random random) => JsonMutator.Apply(seed, mutation, random);

    /// <summary>
    /// Puts the input where the loader will meet it (a file written, a store rewritten). This is the harness's own
    /// work, so it stays outside the time an input may take.
    /// </summary>
    public abstract void Place(byte[] input);

    /// <summary>Reads the placed input through the loader, as the game would meet it; a crash is only the unhandled kind.</summary>
    public abstract Result Feed();

    public virtual void Dispose() => GC.SuppressFinalize(this);
}
