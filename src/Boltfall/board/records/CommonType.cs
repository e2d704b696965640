/// <summary>Colours of screws, plates and boxes, stored as their numbers.</summary>
public enum CommonType
{
    White = 0,
    Black = 1,
    Red = 2,
    Orange = 3,
    Yellow = 4,
    Green = 5,
    Blue = 6,
    Purple = 7,
    Pink = 8,
    Sky = 9,
    BlueGreen = 10,
    Gray = 11,
}
