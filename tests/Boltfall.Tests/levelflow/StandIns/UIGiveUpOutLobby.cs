using Norvale_UI;

namespace Boltfall.Tests.levelflow.StandIns;

/// <summary>A bare give-up screen, for a level scene that has none of its own.</summary>
internal sealed class UIGiveUpOutLobby : UI_Base
{
    public override void OnOpenComplete() { }
}
