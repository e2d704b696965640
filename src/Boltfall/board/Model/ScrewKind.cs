/// <summary>What a box sees of a screw: its colour and whether it needs a star hole.</summary>
public readonly record struct ScrewKind(CommonType Colour, bool IsStar);
