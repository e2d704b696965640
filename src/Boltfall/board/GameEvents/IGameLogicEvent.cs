/// <summary>A record of one move, carried by a board's <see cref="LogicEventHub"/>.</summary>
public interface IGameLogicEvent
{
}
