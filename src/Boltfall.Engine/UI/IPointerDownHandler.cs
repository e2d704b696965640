namespace Boltfall.Engine.UI;

/// <summary>Told when the pointer goes down on its node's graphics or on those of its children.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
