namespace Norvale_UI;

/// <summary>The game's languages. <c>Cn</c> has no table and cannot be chosen: it reads the English texts.</summary>
public enum LangCodes
{
    En = 0,
    Kr = 1,
    Jp = 2,
    Tw = 3,
    Cn = 4,
}
