using Boltfall.Engine.Core;
using Boltfall.Engine.Rendering;
using Boltfall.Engine.Tasks;
using Boltfall.Engine.Tweens;
using Boltfall.Engine.UI;
using Microsoft.Xna.Framework;

namespace Norvale_UI;

/// <summary>
/// Puts a looked-up text on its text component: its own id once when it starts, and whatever ids, formatted texts or
/// raw messages a screen gives it later. Texts follow the language of when they were set, not later changes.
/// </summary>
public sealed class Localize_Text : Component
{
    public bool useLineWrapping;

    public bool useAutoSizing;

    public string stringId = "";

    /// <summary>The text it drives; when left unset, the one on its own node, which then takes the two flags above.</summary>
    public Text? text;

    private Color? _opaqueColor;

    protected override void OnEnable()
    {
        if (text is null)
        {
            text = Node.GetComponent<Text>();
            if (text is null)
            {
                Log.Error("텍스트 컴포넌트를 찾을 수 없습니다: {Node}", Node.Name);
                return;
            }
            text.AutoSize = useAutoSizing;
            text.Wrap = useLineWrapping;
        }
        Text_Refresh.RegisterText(text);
    }

    protected override void OnStart() => ManualLocalizeMessage(stringId);

    protected override void OnDisable()
    {
        if (text is not null)
        {
            Text_Refresh.UnregisterText(text);
        }
    }

    public void ManualLocalizeMessage(string? id)
    {
        if (string.IsNullOrEmpty(id) || Table() is not { } table)
        {
            return;
        }
        Show(id, table.Get(id));
    }

    public void ManualLocalizeMessage(string? id, IReadOnlyList<string> strIdx)
    {
        if (string.IsNullOrEmpty(id))
        {
            Log.Warning("Localization ID가 비어 있습니다.");
            return;
        }
        if (Table() is not { } table)
        {
            return;
        }
        Show(id, strIdx.Count > 0 ? table.Get(id, [.. strIdx]) : table.Get(id));
    }

    /// <summary>Shows a message as it is, once the current frame has ended.</summary>
    public async Task ManualMessage(string? message)
    {
        await Frame.EndOfFrame();
        if (string.IsNullOrEmpty(message))
        {
            Log.Warning("메시지가 비어 있습니다.");
            return;
        }
        SetText(message);
    }

    /// <summary>Sets the text's alpha, keeping its colour: a text at alpha 0 comes back in the colour it had.</summary>
    public void SetAlpha(float alpha)
    {
        if (text is not null)
        {
            text.Color = OpaqueColor(text) * Math.Clamp(alpha, 0f, 1f);
        }
    }

    public void FadeAlpha(float toAlpha, float duration)
    {
        if (text is { } target)
        {
            var opaque = OpaqueColor(target);
            Scene.Tweens.To(() => target.Color.A / 255f, a => target.Color = opaque * Math.Clamp(a, 0f, 1f), toAlpha, duration, target.Node);
        }
    }

    /// <summary>
    /// The text's colour at full alpha. Colours are premultiplied, so a clear one has lost its hue: the last colour
    /// seen while the text showed is kept for that.
    /// </summary>
    private Color OpaqueColor(Text target)
    {
        if (target.Color.A > 0)
        {
            _opaqueColor = target.Color.WithAlpha(1f);
        }
        return _opaqueColor ?? target.Color;
    }

    private StringTable? Table()
    {
        var table = StringTable.Instance;
        if (table is null)
        {
            Log.Error("StringTable.Instance가 초기화되지 않았습니다.");
        }
        return table;
    }

    private void Show(string id, string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Log.Error("Localization ID '" + id + "'에 해당하는 메시지가 없습니다.");
            SetText("[Missing Text for " + id + "]");
            return;
        }
        SetText(value);
    }

    private void SetText(string value)
    {
        if (text is not null)
        {
            text.Value = value.Replace('\u2019', '\'');
        }
    }
}
