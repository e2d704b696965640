using System.Globalization;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.UI;
using Norvale_UI;

/// <summary>The lobby's play button: shows the player's level and switches into the level scene.</summary>
public sealed class ButtonGamePlay : AbstractFunc_Btn
{
    public Text? _levelText;

    protected override void OnEnable()
    {
        BtnAction = SceneChangeToInGame;
        if (_levelText is not null)
        {
            _levelText.Value = (Data.Player?.Level.Value ?? 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnDisable() => BtnAction = null;

    public override void OnPointerClick(PointerEventData eventData) => BtnAction?.Invoke();

    /// <summary>The switch decides on hearts; a failure ends only this tap.</summary>
    public void SceneChangeToInGame() => SceneChangeUtil.OutLobbyToInPlay().Forget(Log);

    public override void SetID() { }

    public override void SetAction(Action? action) { }
}
