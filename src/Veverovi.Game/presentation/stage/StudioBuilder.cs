using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Game.Presentation.Characters;
using Veverovi.Game.Presentation.Looks;

namespace Veverovi.Game.Presentation.Stage;

/// <summary>
/// Builds the studio: a camera on the upper part of the screen framing a big head, the three lights, the
/// wall and ring light, and the character places, all waiting off stage until one is shown.
/// </summary>
public static class StudioBuilder
{
    public const string StudioName = "Studio";
    public const string SpotName = "CharacterSpot";

    /// <summary>The camera's part of the screen, from the bottom-left: the upper 60 %.</summary>
    public static readonly Rect Viewport = new(0f, 0.4f, 1f, 0.6f);

    public const float FieldOfView = 28f;

    /// <summary>The models' line is one unit below the spot, so a bust on stage stands on the studio floor.</summary>
    public static readonly Vector3 SpotPosition = new(0f, 1f, 0f);

    /// <summary>
    /// Far enough back and aimed low enough that the whole bust sits above the spark plug: the chin and the
    /// collar, where shirts, ties and coats show, stay clear of the buttons at the bottom of the stage.
    /// </summary>
    public static readonly Vector3 CameraPosition = new(0f, 1.83f, 10.4f);

    public static readonly Vector3 CameraTarget = new(0f, 1.73f, 0f);

    /// <param name="looks">Each character's look, in character order; null builds the characters in their starting state.</param>
    public static StudioStage Build(IRenderer renderer, int characterCount, IReadOnlyList<CharacterLook>? looks)
    {
        var studio = new GameObject(StudioName);
        var stage = studio.AddComponent<StudioStage>();
        stage.studioCamera = AddCamera(studio.transform);
        var lights = StudioLights.Build(studio.transform);
        var headCentre = SpotPosition + CharacterSlide.Entry with { X = 0f } + CharacterBuilder.HeadCentre;
        StudioScenery.Build(studio.transform, renderer, headCentre);
        var spot = new GameObject(SpotName);
        spot.transform.SetParent(studio.transform, worldPositionStays: false);
        spot.transform.localPosition = SpotPosition;
        stage.SetSlots(Enumerable.Range(0, characterCount).Select(index => AddSlot(spot.transform, index, renderer, looks, lights)).ToArray());
        return stage;
    }

    private static Camera AddCamera(Transform studio)
    {
        var node = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        node.transform.SetParent(studio, worldPositionStays: false);
        node.transform.localPosition = CameraPosition;
        node.transform.LookAt(CameraTarget);
        var camera = node.AddComponent<Camera>();
        (camera.rect, camera.fieldOfView, camera.nearClipPlane, camera.farClipPlane) = (Viewport, FieldOfView, 0.1f, 50f);
        return camera;
    }

    private static CharacterSlot AddSlot(Transform spot, int index, IRenderer renderer, IReadOnlyList<CharacterLook>? looks, IReadOnlyList<Light> lights)
    {
        var node = new GameObject($"{CharacterDesigns.Get(index).Name}Place");
        node.transform.SetParent(spot, worldPositionStays: false);
        node.transform.localPosition = CharacterSlide.Entry;
        var slot = node.AddComponent<CharacterSlot>();
        (slot.index, slot.renderer, slot.lights) = (index, renderer, lights);
        slot.look = looks is not null && index < looks.Count ? looks[index] : null;
        node.SetActive(false);
        return slot;
    }
}
