namespace Veverovi.Engine.UI;

/// <summary>Told when the pointer it captured moves. Events go to the nearest object up from the one hit that has a handler.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
