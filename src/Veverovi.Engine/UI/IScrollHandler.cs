namespace Veverovi.Engine.UI;

/// <summary>Told when the wheel turns over it. Events go to the nearest object up from the one hit that has a handler.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
