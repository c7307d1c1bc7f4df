using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;

namespace Veverovi.Engine.UI;

/// <summary>Lookups for scripted runs: an element by name ("click-name NAME") and the element at a point ("click X Y").</summary>
public static class UiQuery
{
    /// <summary>The first active object of that name in the loaded scenes, or null.</summary>
    public static GameObject? FindActive(GameHost host, string name) => host.Scenes.FindObject(name);

    /// <summary>The canvas point at the centre of an element, or null when the object is not a UI element.</summary>
    public static Vector2? CentreOf(GameObject target) =>
        target.transform is RectTransform element ? element.canvasRect.Center : null;

    /// <summary>The front-most raycast target at a canvas point, or null.</summary>
    public static GameObject? TopmostAt(GameHost host, Vector2 point) => UiRaycaster.RaycastTopmost(UserInterface.Of(host), point);

    /// <summary>Queues a click at the centre of the named active element; false when there is none.</summary>
    public static bool ClickByName(GameHost host, ScriptedInput input, string name)
    {
        var target = FindActive(host, name);
        if (target is null || CentreOf(target) is not { } centre)
        {
            return false;
        }
        input.Click(centre);
        return true;
    }
}
