/// <summary>
/// The piggy bank's rules: the gold it holds when full (its goal) and the points a cleared level adds, by the bank's
/// size. The goals are the gold of the three bank products, held here until the store's catalogue carries them.
/// </summary>
public static class PiggyBankExtension
{
    public static ushort GetProvideGoldValue() => Data.Content?.PiggyBankType switch
    {
        PiggyBankType.Small => 1200,
        PiggyBankType.Middle => 2800,
        PiggyBankType.Big => 4000,
        var other => throw new ArgumentOutOfRangeException(nameof(PiggyBankType), other, "There is no piggy bank of this size."),
    };

    public static ushort GetProvidePoint() => Data.Content?.PiggyBankType switch
    {
        PiggyBankType.Small => 40,
        PiggyBankType.Middle => 70,
        PiggyBankType.Big => 70,
        var other => throw new ArgumentOutOfRangeException(nameof(PiggyBankType), other, "There is no piggy bank of this size."),
    };
}
