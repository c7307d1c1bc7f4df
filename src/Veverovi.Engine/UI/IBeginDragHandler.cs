namespace Veverovi.Engine.UI;

/// <summary>Told when a press on it starts to move further than the drag threshold. Events go to the nearest object up from the one hit that has a handler.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
