/// <summary>A calendar rule of the game: when its period last began and when the next one begins, in UTC.</summary>
public interface IDateScheduler
{
    void Initialize();

    DateTime GetLastResetTime();

    DateTime GetNextResetTime();
}
