/*
 * Checks the studio built from the shipped content: the parts of each character, the camera's
 * framing, the megaphone's place and the slide between characters. The constructor builds a new
 * studio for each case and steps one frame to wake it, while content and looks are shared. Most
 * tests call `Show`, run the clock until the character has settled, and project world positions
 * through the studio camera to compare them with screen areas.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Storage;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.Presentation.Characters;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Presentation.Morphs;
using Veverovi.Game.Presentation.Stage;
using Veverovi.Game.Tests.Gameplay;
using P = Veverovi.Game.Presentation.Looks.CharacterPartNames;

namespace Veverovi.Game.Tests.Presentation;

public sealed class StageTests
{
    private static readonly GameContent Content = ShippedStudio.Content;

    private readonly PresentationHost _host = new();
    private readonly StudioStage _studio;

    public StageTests()
    {
        _studio = ShippedStudio.Build();
        _host.Frame();
    }

    [Theory]
    [MemberData(nameof(BuiltCharacters.Indices), MemberType = typeof(BuiltCharacters))]
    public void Each_character_is_built_as_named_objects_with_renderers_and_takes_its_look(int index)
    {
        var slot = _studio.slots[index];
        // Builds the slot directly, without showing it, and then steps a frame so that the new
        // components wake before they are inspected.
        slot.Build();
        _host.Frame();

        var parts = new Game.Presentation.Looks.CharacterPartTree(slot.character!, slot.model!.Name);
        Assert.NotNull(parts.Require<SkinnedMeshRenderer>(CharacterPartNames.Head).sharedMesh);
        Assert.NotNull(parts.Require<MeshTransformation>(CharacterPartNames.Hair).sourceMesh);
        // Parts without a mesh have nothing to draw, and the face and the lenses are exempt from
        // the material check.
        var drawnParts = slot.model.Parts.Where(part => part.Mesh is not null && part.Name is not (P.Face or P.GlassesLenses));
        Assert.All(drawnParts, part => Assert.NotNull(parts.Require<Renderer>(part.Name).sharedMaterial));
        var namedByLook = Content.characters[index].elements
            .SelectMany(element => slot.rig!.look.EffectsOf(element.elementType))
            .Select(effect => effect.Part)
            .Where(part => part.Length > 0);
        Assert.All(namedByLook, part => Assert.True(parts.Has(part), $"{slot.model.Name} lacks '{part}'"));
        Assert.NotNull(slot.rig!.face);
    }

    [Fact]
    public void The_camera_shows_the_upper_part_of_the_screen_with_the_head_inside_it()
    {
        _studio.Show(0);
        _host.Run(1f);
        var camera = _studio.studioCamera!;
        var screen = _host.Host.Screen;

        // Screen Y counts down from the top, so a rectangle from 0 to 60 percent of the height is
        // the upper part.
        Assert.Equal(new Rect(0f, 0f, screen.width, screen.height * 0.6f), camera.pixelRect);
        Assert.Same(camera, Camera.main);
        var head = _studio.slots[0].character!.transform.Find(P.Head)!.position;
        var onScreen = camera.WorldToScreenPoint(head);
        Assert.True(camera.pixelRect.Contains(new Vector2(onScreen.X, onScreen.Y)), $"the head is drawn at {onScreen}");
    }

    /// <summary>
    /// The finished smile drops the chin lowest; below it show the collar, the tie's knot and the neckline, which
    /// need some room of their own above the spark plug.
    /// </summary>
    [Theory]
    [MemberData(nameof(BuiltCharacters.Indices), MemberType = typeof(BuiltCharacters))]
    public void The_smiling_chin_and_the_collar_under_it_stay_above_the_spark_plug(int index)
    {
        const float CollarRoom = 50f;
        _studio.Show(index);
        _host.Run(1f);
        var camera = _studio.studioCamera!;
        var smile = _studio.slots[index].character!.transform.Find(P.Head)!.Find(P.SmilingFace)!;
        var mesh = _studio.slots[index].model!.Part(P.SmilingFace).Mesh!;
        // The lowest vertex with positive Z, which keeps the back of the head out of the search.
        var chin = mesh.vertices.Where(vertex => vertex.Z > 0f).MinBy(vertex => vertex.Y);

        var onScreen = camera.WorldToScreenPoint(smile.TransformPoint(chin));
        // Screen pixels per canvas unit: the view's height in pixels over its height in canvas
        // units. If the view is 1,200 pixels high and spans 600 units, one unit is 2 pixels.
        var canvasPixel = camera.pixelRect.Height / (RectTransform.ReferenceCanvasHeight * StudioBuilder.Viewport.Height);
        // `YMax` is the lower edge of the view, so subtracting the plug's reach and the collar
        // room moves the limit upward. A chin with a smaller Y is above it.
        var sparkPlugTop = camera.pixelRect.YMax - (SparkPlugBuilder.SparkPlugReach + CollarRoom) * canvasPixel;
        Assert.True(onScreen.Y < sparkPlugTop, $"{_studio.slots[index].model!.Name}'s chin is drawn at {onScreen.Y}, the spark plug and a collar reach {sparkPlugTop}");
    }

    [Fact]
    public void The_megaphone_stands_in_front_of_the_character_where_the_canvas_places_it()
    {
        var megaphone = CreateUnitsView.BuildOnStage(_studio.transform, _studio.studioCamera!, new GameObject("Trigger").AddComponent<Button>());
        _studio.Show(0);
        _host.Run(1f);
        var camera = _studio.studioCamera!;

        var onScreen = camera.WorldToScreenPoint(megaphone.transform.position);
        var head = camera.WorldToScreenPoint(_studio.slots[0].character!.transform.Find(P.Head)!.position);
        // Compares screen pixels with canvas units directly, within a tolerance of 1, so it relies
        // on the host's screen matching the canvas size.
        Assert.Equal(CreateUnitsView.CanvasPlace.X, onScreen.X, 1f);
        Assert.Equal(CreateUnitsView.CanvasPlace.Y, onScreen.Y, 1f);
        // Z is the distance from the camera: zero or more is not behind it, and no more than the
        // head's keeps the megaphone in front.
        Assert.InRange(onScreen.Z, 0f, head.Z);
    }

    [Fact]
    public void Switching_slides_the_chosen_character_in_from_the_left_and_the_other_out_and_away()
    {
        _studio.Show(0);
        _host.Run(1f);
        var (first, third) = (_studio.slots[0], _studio.slots[2]);
        // Characters are built on first showing, so the third must not exist yet.
        Assert.False(third.isBuilt);

        _studio.Show(2);
        _host.Run(CharacterSlide.SlideDelay + CharacterSlide.SlideTime / 2f);

        Assert.True(third.isBuilt);
        // Halfway through the slide at most a quarter of the way is left, so the movement is fast
        // at first and slows toward the end.
        Assert.InRange(third.transform.localPosition.X, CharacterSlide.Entry.X / 4f, 0f);
        Assert.InRange(first.transform.localPosition.X, 0f, CharacterSlide.ExitX);
        // A full `SlideTime` more than covers the remaining half, so both characters must have
        // finished.
        _host.Run(CharacterSlide.SlideTime);
        Assert.Equal(CharacterSlide.Entry with { X = 0f }, third.transform.localPosition);
        Assert.False(first.gameObject.activeSelf);
        Assert.Equal(2, _studio.currentIndex);
        // Going from the first to the third must not build the second.
        Assert.False(_studio.slots[1].isBuilt);
    }
}
