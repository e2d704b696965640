/// <summary>The scene entry of the scene that lives for the whole run.</summary>
public sealed class PersistentSO : GameSceneSO;
