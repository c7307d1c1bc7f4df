using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Diagnostics;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.UI;

namespace Veverovi.Game.Presentation.Input;

/// <summary>
/// Puts touch on a built stage: the colliders the pointer's ray tells apart, the camera's look and pinch zoom,
/// the input hub, and, given a canvas layer, the offer drone.
/// </summary>
public static class StageInput
{
    /// <summary>A box around a standing bust, in the character root's space.</summary>
    public static readonly Vector3 CharacterCentre = new(0f, 1.25f, 0f);
    public static readonly Vector3 CharacterSize = new(1.6f, 2.5f, 1.2f);

    /// <summary>A wide, thin box behind the characters, so the ray meets a character before it.</summary>
    public static readonly Vector3 ZoomAreaCentre = new(0f, 2f, -1.5f);
    public static readonly Vector3 ZoomAreaSize = new(30f, 16f, 0.5f);

    /// <param name="stageRoot">The stage's root object; the zoom area and the hub go under it.</param>
    /// <param name="camera">The stage camera.</param>
    /// <param name="cameraTarget">The point the camera faces, in the stage root's space.</param>
    /// <param name="characterRoots">Each character's root, which gets its touch box.</param>
    /// <param name="droneLayer">The canvas layer the drone flies on, or null for no drone.</param>
    public static StageInputRig Install(
        Transform stageRoot, Camera camera, Vector3 cameraTarget, IEnumerable<Transform> characterRoots, RectTransform? droneLayer = null)
    {
        foreach (var root in characterRoots)
        {
            AddBox(root, StageColliders.Character, CharacterCentre, CharacterSize);
        }
        var zoomArea = AddBox(stageRoot, StageColliders.ZoomArea, ZoomAreaCentre, ZoomAreaSize);

        var target = new GameObject("CameraTarget");
        target.transform.SetParent(stageRoot, worldPositionStays: false);
        target.transform.localPosition = cameraTarget;
        var pinchZoom = camera.gameObject.AddComponent<Pinchzoom>();
        (pinchZoom.camera, pinchZoom.zoomArea) = (camera, zoomArea);
        var look = camera.gameObject.AddComponent<FSCamera>();
        (look.mainCamera, look.target) = (camera, target.transform);

        var hub = new GameObject("InputManager");
        hub.transform.SetParent(stageRoot, worldPositionStays: false);
        var inputManager = hub.AddComponent<InputManager>();
        inputManager.fSCamera = look;
        var drone = droneLayer is null ? null : DroneBuilder.Build(droneLayer, stageRoot, camera);
        if (drone is not null)
        {
            inputManager.droneManager = drone;
            Log.Info("Drone: built and parked; the random-offer screen starts its visits.");
        }
        return new StageInputRig(inputManager, look, pinchZoom, drone);
    }

    private static BoxCollider AddBox(Transform parent, string name, Vector3 centre, Vector3 size)
    {
        var node = new GameObject(name);
        node.transform.SetParent(parent, worldPositionStays: false);
        var box = node.AddComponent<BoxCollider>();
        (box.center, box.size) = (centre, size);
        return box;
    }
}
