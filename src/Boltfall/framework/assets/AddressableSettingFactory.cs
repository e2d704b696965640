namespace NorvFramework.Standalone.AddressableSystem;

/// <summary>Reads the error policy and the keep-across-loads switch from the built-in settings folder.</summary>
public static class AddressableSettingFactory
{
    public const string ResourcePath = "settings/AddressableSystemSettingConvert";

    public static ISettingProvider? GetSetting() =>
        BuiltInSettings.Load<AddressableSettingConvertSO>(ResourcePath, "[Addressable System] Setting not found at ");
}
