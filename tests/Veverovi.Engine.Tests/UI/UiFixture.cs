using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;

namespace Veverovi.Engine.Tests.UI;

/// <summary>A headless host with the UI installed on a scripted device, and shorthand for building element trees.</summary>
public class UiFixture
{
    protected readonly HeadlessHost host = new();
    protected readonly ScriptedInput input = new();
    protected readonly UserInterface ui;

    protected UiFixture()
    {
        ui = UserInterface.Install(host, input);
    }

    /// <summary>A canvas, awake (so filling the reference canvas) after one frame.</summary>
    protected Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = new GameObject(name, typeof(RectTransform)).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        host.Step();
        return canvas;
    }

    /// <summary>An element placed from its parent's top-left corner: <paramref name="at"/> is its top-left corner.</summary>
    protected static RectTransform MakeElement(Transform parent, string name, Vector2 at, Vector2 size, params Type[] components)
    {
        var element = (RectTransform)new GameObject(name, [typeof(RectTransform), .. components]).transform;
        element.SetParent(parent, worldPositionStays: false);
        element.pivot = Vector2.Zero;
        element.SetPlacement(Vector2.Zero, Vector2.Zero, at, size);
        return element;
    }

    protected static Button MakeButton(Transform parent, string name, Vector2 at, Vector2 size) =>
        MakeElement(parent, name, at, size, typeof(Image), typeof(Button)).GetComponent<Button>()!;

    /// <summary>Plays everything queued on the device, one frame each, then one more frame to settle.</summary>
    protected void Play()
    {
        host.StepFrames(input.pendingFrames + 1);
    }
}
