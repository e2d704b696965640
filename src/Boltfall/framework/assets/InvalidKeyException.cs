namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>The catalogue was asked for something by a key or label that is missing or invalid.</summary>
public sealed class InvalidKeyException : Exception
{
    public InvalidKeyException()
        : this("No key or label was given.")
    {
    }

    public InvalidKeyException(string message)
        : base(message)
    {
    }

    public InvalidKeyException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
