/*
 * Carries loaded settings in public fields and passes them on through ISettingProvider; unset
 * fields give the enum's zero value and false.
 */
namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>The settings asset content/settings/AddressableSystemSettingConvert.json.</summary>
public sealed class AddressableSettingConvertSO : ISettingProvider
{
    public ExceptionHandleTypes exceptionHandleType;
    public bool useDontLoadConfig;

    public ExceptionHandleTypes GetExceptionType => exceptionHandleType;

    public bool GetDontLoadConfig => useDontLoadConfig;
}
