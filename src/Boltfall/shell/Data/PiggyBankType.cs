/// <summary>Size of the piggy bank; there is deliberately no zero member.</summary>
public enum PiggyBankType
{
    Small = 1,
    Middle = 2,
    Big = 3,
}
