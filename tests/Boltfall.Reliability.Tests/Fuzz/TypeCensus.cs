using System.Collections;
using System.Reflection;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// Walks what a loader read and finds every object whose class a "$type" chose: one whose class is not the declared
/// type of the member holding it. Each must be on the loader's allow-list; anything else is a type made from text.
/// </summary>
public sealed class TypeCensus(IReadOnlySet<Type> allowed)
{
    private static readonly Assembly[] GameAssemblies =
        [typeof(LevelData).Assembly, typeof(Boltfall.Engine.Assets.SettingsTypes).Assembly];

    /// <summary>Objects created through a binder, on the allow-list.</summary>
    public int Created { get; private set; }

    /// <summary>The first object of a class the allow-list does not hold, or null when there is none.</summary>
    public string? Check(object? read)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        return read is null ? null : Walk(read, read.GetType(), seen);
    }

    private string? Walk(object value, Type declared, HashSet<object> seen)
    {
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string or decimal or Delegate || !seen.Add(value))
        {
            return null;
        }
        if (type != declared && !IsCollection(type))
        {
            if (!allowed.Contains(type))
            {
                return $"{type.FullName} was made where {declared.FullName} is declared";
            }
            Created++;
        }
        if (value is IEnumerable items and not string)
        {
            var itemType = ItemType(type);
            foreach (var item in items)
            {
                if (item is not null && Walk(Unpair(item), itemType ?? Unpair(item).GetType(), seen) is { } found)
                {
                    return found;
                }
            }
            return null;
        }
        if (!GameAssemblies.Contains(type.Assembly) && !type.IsGenericType)
        {
            return $"{type.FullName} is not a game type";
        }
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.GetValue(value) is { } member && Walk(member, field.FieldType, seen) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static bool IsCollection(Type type) => typeof(IEnumerable).IsAssignableFrom(type);

    private static object Unpair(object item) =>
        item.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
            ? t.GetProperty("Value")!.GetValue(item) ?? ""
            : item;

    private static Type? ItemType(Type collection) =>
        collection.IsArray ? collection.GetElementType()
        : collection.IsGenericType && collection.GetGenericArguments() is { Length: 1 } one ? one[0]
        : collection.IsGenericType && collection.GetGenericArguments() is { Length: 2 } two ? two[1]
        : null;
}
