namespace Veverovi.Engine.UI;

/// <summary>Told when a press and release both land on it, without a drag between. Events go to the nearest object up from the one hit that has a handler.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
