using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;

namespace Veverovi.Game.UI.SafeArea;

/// <summary>Moves the interface element a component sits on by an offset of its anchored position.</summary>
internal static class ElementShift
{
    public static void By(Component component, Vector2 offset)
    {
        var rect = component.transform as RectTransform
            ?? throw new InvalidOperationException($"{component.GetType().Name} on '{component.gameObject.path}' needs an interface element");
        rect.anchoredPosition += offset;
    }
}
