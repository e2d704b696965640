using System.Reflection;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// Type names for a "$type": any type loaded in this process, written as a binder would see it, and the names the
/// game's own binders do allow, so both refusals and creations are tried.
/// </summary>
public static class TypeNames
{
    private static readonly string[] Allowed =
    [
        "GimmickDataRope, Boltfall.Game", "GimmickDataIce, Boltfall.Game", "GimmickDataShutter, Boltfall.Game",
        "GimmickDataBomb, Boltfall.Game", "GimmickDataChainRoot, Boltfall.Game", "GimmickDataChainVictim, Boltfall.Game",
        "GimmickDataKey, Boltfall.Game", "GimmickDataLock, Boltfall.Game", "SupportLinks",
    ];

    private static readonly Lazy<string[]> Loaded = new(() =>
    [
        .. AppDomain.CurrentDomain.GetAssemblies().Where(static a => !a.IsDynamic).SelectMany(Exported)
            .Select(static t => $"{t.FullName}, {t.Assembly.GetName().Name}"),
    ]);

    public static string Pick(Random random) =>
        random.Next(3) == 0 ? Allowed[random.Next(Allowed.Length)] : Loaded.Value[random.Next(Loaded.Value.Length)];

    private static IEnumerable<Type> Exported(Assembly assembly)
    {
        try
        {
            return assembly.GetExportedTypes().Where(static t => !t.ContainsGenericParameters);
        }
        catch (Exception error) when (error is NotSupportedException or ReflectionTypeLoadException or FileNotFoundException)
        {
            return [];
        }
    }
}
