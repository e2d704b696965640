/*
 * Applies the error policy to errors the processors have caught, and writes the progress line for
 * a loaded asset. Log and SuppressObsolete return normally, so a caller needs its own way out
 * after the call, such as returning null.
 */
using System.Runtime.ExceptionServices;
using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;

namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>The error policy: a swallowed error is logged and the caller goes on; under Throw it reaches the caller.</summary>
public static class DeLogHandler
{
    public static void DeLogException(Exception error, ExceptionHandleTypes handleType)
    {
        switch (handleType)
        {
            case ExceptionHandleTypes.Log:
            case ExceptionHandleTypes.SuppressObsolete:
                DeLog.LogException(error);
                break;
            case ExceptionHandleTypes.Throw:
                // Keeps the stack trace the error already carries; a plain throw of the variable
                // would restart it here.
                ExceptionDispatchInfo.Throw(error);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(handleType), handleType, "Not an error policy of the asset-loading system.");
        }
    }

    public static void DeLogInvalidLabelException(ExceptionHandleTypes handleType) =>
        DeLogException(new InvalidKeyException(), handleType);

    public static void DeLogAllAssets<T>(T asset) => DeLog.Log("[" + NameOf(asset) + "' is Loaded\n");

    /// <summary>
    /// Types without a case of their own show their runtime type name, so a loaded text appears as
    /// String.
    /// </summary>
    private static string NameOf(object? asset) => asset switch
    {
        null => "null",
        Node node => node.Name,
        NodeTemplate template => template.Name,
        Texture texture => texture.Name,
        Font font => font.Name,
        _ => asset.GetType().Name,
    };
}
