/*
 * Builds message text from a key and sometimes a type: the public builders hand a template to one
 * formatter and return the string, leaving any throw to the caller.
 */
using System.Globalization;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>The package's error texts, one builder each.</summary>
public static class AddressableExceptions
{
    /// <summary>
    /// One object shared by the whole process, so anything attached to it is seen by every holder.
    /// </summary>
    public static readonly InvalidKeyException InvalidReference = new("Reference is invalid.");

    public static string CannotFindAssetByKey(object key) => Format("Cannot find any asset by key={0}.", key);

    public static string NoInstanceKeyInitialized(object key) => NoInstance(key);

    public static string NoInstanceReferenceInitialized(object key) => NoInstance(key);

    /// <summary>
    /// The type prints with its namespace: key 1000003 with T as string gives "The asset with
    /// key=1000003 is not an instance of System.String."
    /// </summary>
    public static string AssetKeyNotInstanceOf<T>(object key) => Format("The asset with key={0} is not an instance of {1}.", key, typeof(T));

    public static string AssetReferenceNotInstanceOf<T>(object key) =>
        Format("The asset with reference={0} is not an instance of {1}.", key, typeof(T));

    /// <summary>
    /// Type fills {0} and key {1}, the reverse of the not-an-instance texts.
    /// </summary>
    public static string CannotLoadAssetKey<T>(object key) => Format("Cannot load any asset of type={0} by key={1}.", typeof(T), key);

    public static string CannotLoadAssetReference<T>(object key) =>
        Format("Cannot load any asset of type={0} by reference={1}.", typeof(T), key);

    public static string AssetKeyExist(Type type, object key) => Format("An asset of type={0} has been already registered with key={1}.", type, key);

    public static string AssetReferenceExist(Type type, object key) =>
        Format("An asset of type={0} has been already registered with reference={1}.", type, key);

    public static string CannotInstantiateKey(object key) => Format("Cannot instantiate key={0}.", key);

    public static string CannotInstantiateReference(object key) => Format("Cannot instantiate reference={0}.", key);

    public static string AlreadyExitsKey(object key) => Format("Already Exist Key In Dictonary Key : {0}.", key);

    /// <summary>
    /// Key and reference builders share this text, so the message alone cannot tell which was used.
    /// </summary>
    private static string NoInstance(object key) => Format("No instance with key={0} has been instantiated through the asset-loading system.", key);

    /// <summary>
    /// Invariant culture keeps numeric keys alike on every machine; a null key prints as nothing.
    /// </summary>
    private static string Format(string text, params object[] values) => string.Format(CultureInfo.InvariantCulture, text, values);
}
