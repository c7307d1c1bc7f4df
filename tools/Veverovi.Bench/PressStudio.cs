using System.Diagnostics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Text;
using Veverovi.Engine.Tweening;
using Veverovi.Game.Economy;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Presentation.Morphs;
using Veverovi.Game.Presentation.Stage;

namespace Veverovi.Bench;

/// <summary>
/// The game's studio on a headless host with the shipped content and looks, the first character on stage and
/// drawn every frame through a <see cref="DeformationMeter"/>. A press is followed frame by frame, each frame
/// reporting the time spent where presses cost: the press itself, the routines (the hair's morph passes run
/// there) and the deformation of every mesh that changed.
/// </summary>
internal sealed class PressStudio
{
    private const int Character = 0;
    private const float SettleSeconds = 0.5f;

    /// <summary>Half a second at 60 frames a second: a press's shine and overshoot are over by then.</summary>
    private const int FollowFrames = 30;

    /// <summary>Far longer than any morph pass may take; a press still unsettled then is a fault, not a figure.</summary>
    private const int PatienceFrames = 600;

    private readonly HeadlessHost _host = new();
    private readonly DeformationMeter _meter = new(new FontLibrary([]));
    private readonly TimestampStage _routinesBegin = new();
    private readonly TimestampStage _routinesEnd = new();
    private readonly CharacterRig _rig;
    private readonly MeshTransformation _hair;
    private readonly IReadOnlyList<ElementDefinition> _elements;

    public PressStudio()
    {
        var folder = ContentLoader.FindContentFolder();
        var content = ContentLoader.Load(folder);
        _elements = content.characters[Character].elements;
        // Routines run after the input phase and before the tweens: these two stages bracket them.
        _host.AddStage(FramePhase.Input, _routinesBegin);
        _host.AddStage(FramePhase.Tweens, _routinesEnd);
        TweenStage.Attach(_host, new Random(7));
        _host.AddStage(FramePhase.Draw, new DrawPipeline(_meter, Color.FromHex("#000000"), new Stage3DDrawStage(_meter)));
        var studio = StudioBuilder.Build(_meter, content.characters.Count, LookLoader.Load(folder, content));
        studio.Show(Character);
        _host.Step();
        var slot = studio.slots[Character];
        _rig = slot.rig ?? throw new InvalidOperationException($"{slot.model?.Name} was built without its look");
        _hair = new CharacterPartTree(slot.character!, slot.model!.Name).Require<MeshTransformation>(CharacterPartNames.Hair);
        Name = slot.model.Name;
        _host.RunFor(CharacterSlide.SlideDelay + CharacterSlide.SlideTime + SettleSeconds);
    }

    public string Name { get; }

    public int HairVertices => _hair.meshFilter?.mesh?.vertexCount ?? 0;

    /// <summary>
    /// Puts the element at half its cells as a restored save shows it, lets the stage settle, then presses one
    /// cell more and follows the frames until the hair's morph has settled and the press's feedback is over.
    /// </summary>
    public List<PressFrame> Press(ElementType element)
    {
        var limit = _elements.Single(definition => definition.elementType == element).cellMaxLimit;
        _rig.Apply(element, limit / 2, limit, silentUpdate: true);
        _host.RunFor(SettleSeconds);
        _meter.TakeMilliseconds();
        var start = Stopwatch.GetTimestamp();
        _rig.Apply(element, limit / 2 + 1, limit, silentUpdate: false);
        var pressMs = Units.Milliseconds(start, Stopwatch.GetTimestamp());
        var frames = new List<PressFrame>(PatienceFrames);
        while (frames.Count < FollowFrames || !_hair.isSettled)
        {
            if (frames.Count == PatienceFrames)
            {
                throw new InvalidOperationException($"{Name}'s hair morph had not settled {PatienceFrames} frames after a {element} press");
            }
            frames.Add(Step(frames.Count == 0 ? pressMs : 0));
        }
        return frames;
    }

    private PressFrame Step(double pressMs)
    {
        _host.Step();
        var deformed = _meter.MeshesDeformed;
        var routinesMs = Units.Milliseconds(_routinesBegin.Timestamp, _routinesEnd.Timestamp);
        return new PressFrame(pressMs + routinesMs + _meter.TakeMilliseconds(), deformed);
    }
}
