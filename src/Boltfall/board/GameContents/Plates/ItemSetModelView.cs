/*
 * Builds one plate with its screws from level data and holds them together with their draw order.
 * The calls must run in the order Initialize, InitFromScrew, InitFromAcryl: the first stores the
 * data and position, the second fills Screws, and the third hands that list to the plate, which
 * hangs itself on those screws.
 */
using NorvFramework.Standalone.AddressableSystem;

/// <summary>A plate set: one plate with its screws; gives both their draw order.</summary>
public sealed class ItemSetModelView : ModelViewBase, ISet
{
    private ItemSetData? _data;

    public int ZOrder { get; private set; }

    public IAcryl? Acryl { get; private set; }

    public List<IScrew> Screws { get; } = [];

    public ItemSetData Data => _data ?? throw new InvalidOperationException("The plate set is not set up.");

    public void Initialize(ItemSetData itemSetData)
    {
        _data = itemSetData;
        Transform.LocalPosition = itemSetData.Position;
        ZOrder = itemSetData.ZAxisOrder * DataDefine.ZOrderMultiplier;
    }

    /// <summary>Makes the set's screws, placed by their level-frame positions under the set.</summary>
    public void InitFromScrew()
    {
        var assets = AddressableSystem.Instance.GetAssetProvider();
        foreach (var screwData in Data.Screws)
        {
            var node = assets.Instantiate(AddrKey.Object_VelmoraOrigin_Template, Transform)
                ?? throw new InvalidOperationException("The screw template could not be made.");
            var screw = node.GetComponent<ScrewModelView>() ?? throw new InvalidOperationException("The screw template has no ScrewModelView.");
            screw.Initialize(this, screwData);
            // Turns a level-frame position into one relative to the set: a screw at x 3 in a set
            // at x 1 ends at local x 2.
            screw.Transform.LocalPosition -= Transform.LocalPosition;
            Screws.Add(screw);
        }
    }

    public void InitFromAcryl()
    {
        var node = AddressableSystem.Instance.GetAssetProvider().Instantiate(AddrKey.Object_AcrylRootPhysics_Template, Transform)
            ?? throw new InvalidOperationException("The plate template could not be made.");
        var acryl = node.GetComponent<AcrylModelView>() ?? throw new InvalidOperationException("The plate template has no AcrylModelView.");
        // The plate reads the screws' world positions and bodies to make its hinges, so with
        // Screws still empty it would get none.
        acryl.Initialize(Screws, this, Data.Acryl);
        Acryl = acryl;
    }

    protected override void InitializeInternal()
    {
    }
}
