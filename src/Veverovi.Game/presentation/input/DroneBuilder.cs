/*
 * Builds the drone that StageInput puts on a stage: a drawn figure on the canvas layer, a sphere
 * collider under the stage root and the DroneManager that moves them. DrawDrone makes the figure,
 * then Build hands its rectangle and crate to the manager with the sphere and the camera. The
 * manager flies the rectangle and each frame sets the sphere on the camera ray through it.
 * Building schedules no visit; that takes a call to StartMoveDrone.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Presentation.Input;

/// <summary>
/// Draws the offer drone on a canvas layer, parks it above the top edge, marks out the two bands of the upper
/// screen it visits and puts its 3D stand-in on the stage.
/// </summary>
public static class DroneBuilder
{
    public const float DroneSize = 180f;
    /// <summary>
    /// The sphere sits DroneIconDistance, 4 units, from the camera, so this radius sets how much of
    /// the view around the drone can be tapped.
    /// </summary>
    public const float StandInRadius = 0.35f;

    /// <summary>Above the screen's top-right corner, out of sight.</summary>
    public static readonly Vector2 ParkedPosition = new(900f, -260f);

    /// <summary>
    /// Centre and size of each band; DroneManager.RandomPoint strays up to half the size from the
    /// centre, so the first band gives x 60 to 420 and y 290 to 550.
    /// </summary>
    private static readonly (float x, float y, float width, float height)[] Areas =
        [(240f, 420f, 360f, 260f), (840f, 620f, 360f, 260f)];

    public static DroneManager Build(RectTransform layer, Transform stageRoot, Camera camera)
    {
        var (rect, crate) = DrawDrone(layer);
        // InputManager recognises the drone by this object name, so another name would make taps
        // miss it.
        var standIn = new GameObject(StageColliders.Drone);
        standIn.transform.SetParent(stageRoot, worldPositionStays: false);
        standIn.AddComponent<SphereCollider>().radius = StandInRadius;

        var holder = new GameObject("DroneManager");
        holder.transform.SetParent(layer, worldPositionStays: false);
        var drone = holder.AddComponent<DroneManager>();
        (drone.m_DroneRect, drone.m_3dIcon, drone.stageCamera, drone.m_GiftCrate) = (rect, standIn.transform, camera, crate);
        foreach (var (x, y, width, height) in Areas)
        {
            // These elements get no panel; the manager reads just their position and size.
            drone.m_DroneAreaRects.Add(Ui.Element(layer, "DroneArea").Centered(x, y, width, height));
        }
        return drone;
    }

    private static (RectTransform drone, GameObject crate) DrawDrone(RectTransform layer)
    {
        var rect = Ui.Element(layer, "DroneBody").Centered(ParkedPosition.X, ParkedPosition.Y, DroneSize, DroneSize);
        var middle = DroneSize / 2f;
        Ui.Panel(Ui.Element(rect, "Arms").Centered(middle, middle - 30f, DroneSize - 20f, 14f), Palette.Text, 7f);
        foreach (var x in new[] { 24f, DroneSize - 24f })
        {
            Ui.Panel(Ui.Element(rect, "Mast").Centered(x, middle - 38f, 10f, 22f), Palette.Text, 5f);
            var rotor = Ui.Element(rect, "Rotor").Centered(x, middle - 50f, 84f, 18f);
            Ui.Panel(rotor, Palette.SecondaryText, 9f);
            Ui.Panel(Ui.Element(rotor, "Blade").Fill(3f, 3f, 3f, 3f), Palette.White, 6f);
        }
        Ui.Panel(Ui.Element(rect, "Body").Centered(middle, middle, 116f, 80f), Palette.Primary, 32f);
        Ui.Panel(Ui.Element(rect, "Lens").Centered(middle, middle + 4f, 44f, 44f), Palette.White, 22f);
        Ui.Panel(Ui.Element(rect, "Pupil").Centered(middle, middle + 4f, 22f, 22f), Palette.Live, 11f);
        var crate = Ui.Element(rect, "Crate").Centered(DroneSize / 2f, DroneSize / 2f + 62f, 64f, 52f);
        Ui.Panel(crate, Palette.Diamond, 10f);
        Ui.Panel(Ui.Element(crate, "Ribbon").Centered(32f, 26f, 12f, 52f), Palette.IconGold);
        // Hidden until DroneManager.Enter shows it on an even-numbered visit.
        crate.gameObject.SetActive(false);
        return (rect, crate.gameObject);
    }
}
