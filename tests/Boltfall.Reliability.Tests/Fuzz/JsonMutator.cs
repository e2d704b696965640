using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>
/// Breaks a JSON text one way at a time. Byte-level damage works on the raw text; structural damage edits the parsed
/// tree and writes it back, so the rest of the text stays well formed and the loader has to judge the one change.
/// </summary>
public static class JsonMutator
{
    // A name no real member has, swapped for the duplicated member's own name once the tree is written.
    private const string DuplicateMarker = "__duplicate_of__";

    private static readonly string[] HugeNumbers =
    [
        "1e400", "-1e400", "9223372036854775808", "-9223372036854775809", "2147483648", "-2147483649", "32768", "-32769",
        "340282366920938463463374607431768211456", "NaN", "Infinity", "-Infinity", "1.7976931348623157e308", "4.9e-324",
        "123456789012345678901234567890.5", "-0",
    ];

    private static readonly JToken[] OtherTypes =
    [
        JValue.CreateNull(), new JValue(true), new JValue(-1), new JValue(0.5), new JValue(""), new JValue("text"),
        new JArray(), new JObject(), new JArray(1, "two", JValue.CreateNull()), new JObject { ["x"] = "y" }, new JValue("2026-01-01T00:00:00Z"),
    ];

    /// <summary>The seed broken the given way; a seed with nothing for that way to act on gets a byte flip instead.</summary>
    public static byte[] Apply(string seed, Mutation mutation, Random random)
    {
        var root = mutation is Mutation.BitFlip or Mutation.Truncation ? null : Parse(seed);
        return mutation switch
        {
            Mutation.Truncation => ByteDamage.Truncate(Encoding.UTF8.GetBytes(seed), random),
            _ when root is null => ByteDamage.FlipBits(Encoding.UTF8.GetBytes(seed), random),
            Mutation.DeletedMember => Edit(root, random, static (t, r) => t is JProperty p ? Delete(p) : false),
            Mutation.DuplicatedMember => Edit(root, random, static (t, r) => t is JProperty p ? Duplicate(p, r) : false),
            Mutation.WrongType => Edit(root, random, static (t, r) => Replace(t, OtherTypes[r.Next(OtherTypes.Length)].DeepClone())),
            Mutation.HugeNumber => Edit(root, random, static (t, r) => t is JValue && Replace(t, new JRaw(HugeNumbers[r.Next(HugeNumbers.Length)]))),
            Mutation.DeepNesting => Edit(root, random, static (t, r) => Replace(t, new JRaw(Nesting(r)))),
            Mutation.TypeName => Edit(root, random, static (t, r) => t is JObject o && NameType(o, r)),
            _ => ByteDamage.FlipBits(Encoding.UTF8.GetBytes(seed), random),
        };
    }

    /// <summary>Brackets or one-member objects nested far deeper than any content goes.</summary>
    public static string Nesting(Random random)
    {
        var depth = random.Next(2) == 0 ? random.Next(10, 100) : random.Next(100, 20_000);
        var open = random.Next(2) == 0 ? "[" : "{\"a\":";
        var close = open == "[" ? "]" : "}";
        // A quarter of them are left unclosed halfway, as a truncated deep file would be.
        var closing = random.Next(4) == 0 ? depth / 2 : depth;
        return new StringBuilder().Insert(0, open, depth).Append('1').Insert(depth * open.Length + 1, close, closing).ToString();
    }

    private static JToken? Parse(string seed)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(seed)) { DateParseHandling = DateParseHandling.None };
            return JToken.ReadFrom(reader);
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }

    /// <summary>Tries the edit on random tokens of the tree until one takes; writes the tree back out.</summary>
    private static byte[] Edit(JToken root, Random random, Func<JToken, Random, bool> edit)
    {
        List<JToken> tokens = root is JContainer container ? [.. container.DescendantsAndSelf()] : [root];
        for (var attempt = 0; attempt < 64; attempt++)
        {
            if (edit(tokens[random.Next(tokens.Count)], random))
            {
                return Encoding.UTF8.GetBytes(Write(root));
            }
        }
        return ByteDamage.FlipBits(Encoding.UTF8.GetBytes(Write(root)), random);
    }

    private static string Write(JToken root) =>
        root.ToString(Formatting.Indented).Replace("\"" + DuplicateMarker, "\"", StringComparison.Ordinal);

    private static bool Delete(JProperty property)
    {
        property.Remove();
        return true;
    }

    /// <summary>The member again, right after itself: with its own value or with another member's.</summary>
    private static bool Duplicate(JProperty property, Random random)
    {
        var value = random.Next(2) == 0
            ? property.Value.DeepClone()
            : OtherTypes[random.Next(OtherTypes.Length)].DeepClone();
        property.AddAfterSelf(new JProperty(DuplicateMarker + property.Name, value));
        return true;
    }

    private static bool Replace(JToken token, JToken replacement)
    {
        if (token is JProperty || token.Parent is null)
        {
            return false;
        }
        token.Replace(replacement);
        return true;
    }

    /// <summary>A "$type" first in the object, naming some type loaded in this process or one the loaders know by name.</summary>
    private static bool NameType(JObject target, Random random)
    {
        target.Remove("$type");
        // Now and then the name is no text at all, as a hand edit or a bad merge leaves it.
        target.AddFirst(new JProperty("$type", random.Next(4) == 0 ? OtherTypes[random.Next(OtherTypes.Length)].DeepClone() : TypeNames.Pick(random)));
        return true;
    }
}
