/// <summary>A board piece that answers a tap.</summary>
public interface ITouchable
{
    void TouchProcess();
}
