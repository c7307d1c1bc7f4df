namespace Veverovi.Engine.UI;

/// <summary>Told when the press it received ends, wherever the pointer is. Events go to the nearest object up from the one hit that has a handler.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
