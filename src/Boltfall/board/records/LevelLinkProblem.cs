/// <summary>A rope, chain or key record whose tie cannot hold, and why, in a sentence naming both screws.</summary>
public sealed record LevelLinkProblem(ScrewData Screw, GimmickData Record, string Message);
