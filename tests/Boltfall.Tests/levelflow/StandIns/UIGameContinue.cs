using Norvale_UI;

namespace Boltfall.Tests.levelflow.StandIns;

/// <summary>A bare continue screen, for a level scene that has none of its own.</summary>
internal sealed class UIGameContinue : UI_Base
{
    public override void OnOpenComplete() { }
}
