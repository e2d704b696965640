using Microsoft.Extensions.DependencyInjection;

namespace Boltfall.Engine.Scopes;

public static class EntryPointServiceCollectionExtensions
{
    private static readonly Type[] EntryInterfaces = [typeof(IStartable), typeof(IAsyncStartable), typeof(ITickable)];

    /// <summary>
    /// Registers <typeparamref name="T"/> as a singleton and as each entry interface it implements
    /// (<see cref="IStartable"/>, <see cref="IAsyncStartable"/>, <see cref="ITickable"/>), all one instance.
    /// </summary>
    public static IServiceCollection AddEntryPoint<T>(this IServiceCollection services) where T : class
    {
        if (!IsEntryPoint(typeof(T)))
        {
            throw new ArgumentException($"{typeof(T).Name} implements no entry point interface.", nameof(T));
        }
        services.AddSingleton<T>();
        foreach (var entry in EntryInterfaces)
        {
            if (entry.IsAssignableFrom(typeof(T)))
            {
                services.AddSingleton(entry, static sp => sp.GetRequiredService<T>());
            }
        }
        return services;
    }

    internal static bool IsEntryPoint(Type type) => Array.Exists(EntryInterfaces, entry => entry.IsAssignableFrom(type));

    internal static bool IsEntryInterface(Type type) => Array.IndexOf(EntryInterfaces, type) >= 0;
}
