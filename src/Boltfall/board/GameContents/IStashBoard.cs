/// <summary>The stash row under the box row.</summary>
public interface IStashBoard
{
    bool IsFullStash();

    void AddScrew(IScrew screw);

    void AddStash();

    void RemoveStash(int count);

    int GetMaxSize();

    int GetEmptyStashCount();

    /// <summary>The row's sound, played as a slot is added.</summary>
    void PlaySfx();
}
