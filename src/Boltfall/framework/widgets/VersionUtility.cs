/*
 * Looks up the node's text component at creation and fills it at start; without one, it logs an
 * error and shows nothing.
 */
using Boltfall.Engine.Core;
using Boltfall.Engine.UI;

namespace Norvale_UI;

/// <summary>The version label: "VERSION" and the game's version.</summary>
public sealed class VersionUtility : Component
{
    private Text? _text;

    protected override void OnCreate()
    {
        _text = Node.GetComponent<Text>();
        if (_text is null)
        {
            Log.Error("VersionUtility: no text component was found on {Node}", Node.Name);
        }
    }

    protected override void OnStart()
    {
        if (_text is not null)
        {
            _text.Value = "VERSION " + ApplicationInfo.Version;
        }
    }
}
