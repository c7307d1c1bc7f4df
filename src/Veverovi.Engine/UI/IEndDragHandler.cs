namespace Veverovi.Engine.UI;

/// <summary>Told when the drag it received is released. Events go to the nearest object up from the one hit that has a handler.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
