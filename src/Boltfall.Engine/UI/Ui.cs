using Boltfall.Engine.Core;

namespace Boltfall.Engine.UI;

/// <summary>Starting points for building screens in code.</summary>
public static class Ui
{
    /// <summary>A new UI node under <paramref name="parent"/>.</summary>
    public static UiBuilder Panel(Node parent, string name) => new(parent.CreateChild(name, ui: true));

    /// <summary>A root canvas at the top of a scene, laid out as the reference frame.</summary>
    public static UiBuilder Root(Scene scene, string name, int sortOrder = 0) =>
        new UiBuilder(scene.CreateNode(name, ui: true)).Canvas(sortOrder);

    /// <summary>A screen: stretched over its parent, with its own canvas and a canvas group to fade it by.</summary>
    public static UiBuilder Screen(Node parent, string name, int sortOrder) =>
        Panel(parent, name).Stretch().Canvas(sortOrder).Group();
}
