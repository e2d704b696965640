namespace Boltfall.Reliability.Tests.Fuzz;

/// <summary>The ways an input is broken, each a habit of damaged disks, hand edits or hostile files.</summary>
public enum Mutation
{
    BitFlip,
    Truncation,
    DeletedMember,
    DuplicatedMember,
    WrongType,
    HugeNumber,
    DeepNesting,
    TypeName,
}
