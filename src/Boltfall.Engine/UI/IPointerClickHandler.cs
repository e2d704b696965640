namespace Boltfall.Engine.UI;

/// <summary>Told when a press that began on its node ends over that node again.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
