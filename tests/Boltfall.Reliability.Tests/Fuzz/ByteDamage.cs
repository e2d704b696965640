namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>Damage to the raw bytes of a file, as a bad sector or an interrupted copy leaves it.</summary>
public static class ByteDamage
{
    public static byte[] FlipBits(byte[] bytes, Random random)
    {
        var damaged = (byte[])bytes.Clone();
        if (damaged.Length == 0)
        {
            return [(byte)random.Next(256)];
        }
        var flips = random.Next(1, 9);
        for (var i = 0; i < flips; i++)
        {
            damaged[random.Next(damaged.Length)] ^= (byte)(1 << random.Next(8));
        }
        return damaged;
    }

    public static byte[] Truncate(byte[] bytes, Random random) => bytes[..random.Next(bytes.Length)];
}
