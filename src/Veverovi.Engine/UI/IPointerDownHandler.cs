namespace Veverovi.Engine.UI;

/// <summary>Told when a press lands on it. Events go to the nearest object up from the one hit that has a handler.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
