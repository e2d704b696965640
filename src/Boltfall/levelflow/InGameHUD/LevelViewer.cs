using System.Globalization;
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

/// <summary>
/// The level caption under the board: "LEVEL n" for the player's level, "REPLAY n" once a replay level is set, red-orange
/// with the hard icon beside it while the loaded level is hard, white otherwise.
/// </summary>
public sealed class LevelViewer : Component
{
    /// <summary>The caption's colour on a hard level.</summary>
    public static readonly Color HardColor = new(238, 38, 0);

    public Image? _hardIcon;
    public Text? _textLevel;

    private ObservableValue<short>? _level;

    protected override void OnEnable()
    {
        _level = Data.Player?.Level;
        if (_level is not null)
        {
            _level.OnValueChanged += UpdateNormalLevel;
        }
        GameController.OnReplayLevelChanged += UpdateReplayLevel;
        StageController.OnUpdateStageIsHard += UpdateHard;
        UpdateNormalLevel(_level?.Value ?? 1);
    }

    protected override void OnDisable()
    {
        if (_level is not null)
        {
            _level.OnValueChanged -= UpdateNormalLevel;
            _level = null;
        }
        GameController.OnReplayLevelChanged -= UpdateReplayLevel;
        StageController.OnUpdateStageIsHard -= UpdateHard;
    }

    public void UpdateNormalLevel(short level) => Show("LEVEL {0}", level);

    public void UpdateReplayLevel(short level) => Show("REPLAY {0}", level);

    public void UpdateHard(bool isHard)
    {
        _hardIcon?.Node.SetActive(isHard);
        if (_textLevel is not null)
        {
            _textLevel.Color = isHard ? HardColor : Color.White;
        }
    }

    private void Show(string format, short level)
    {
        if (_textLevel is not null)
        {
            _textLevel.Value = string.Format(CultureInfo.InvariantCulture, format, level);
        }
    }
}
