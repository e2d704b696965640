namespace Boltfall.Engine.UI;

/// <summary>Told when a press that began on its node ends, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
