using NorvFramework.Standalone.AddressableSystem;

/// <summary>Makes a gimmick's view from its template under the screw and sets it up.</summary>
public static class GimmickViews
{
    /// <summary>The view of the template's object; none, with a line in the log, when the template gives none.</summary>
    public static T? Instantiate<T>(int templateKey, ScrewModelView screw, IGimmick gimmick) where T : GimmickBehavior
    {
        var view = AddressableSystem.Instance.GetAssetProvider().Instantiate(templateKey, screw.Transform)?.GetComponent<T>();
        if (view is null)
        {
            screw.Log.Error("{Text:l}", $"The {typeof(T).Name} view could not be made.");
            return null;
        }
        view.Initialize(screw, gimmick);
        return view;
    }
}
