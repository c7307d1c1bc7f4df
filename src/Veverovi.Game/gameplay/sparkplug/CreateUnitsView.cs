using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Scene3D;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;

namespace Veverovi.Game.Gameplay.SparkPlug;

/// <summary>The megaphone beside the broadcast button: every press makes it blare once and puff out sound lines.</summary>
public sealed class CreateUnitsView : Behaviour
{
    public const float BlareTime = 0.1f;
    public const int LinesPerBlare = 5;

    /// <summary>Where the horn stands on the canvas: left of the broadcast button, mirroring the tap multiplier.</summary>
    public static readonly Vector2 CanvasPlace = new(280f, 990f);

    /// <summary>How far in front of the lens: well ahead of the character, so it reads as a prop in the foreground.</summary>
    private const float ForegroundDistance = 5f;
    private const float Size = 0.26f;

    /// <summary>The bell turns toward the viewer, up and out to the left.</summary>
    private static readonly Vector3 BellAim = new(-0.55f, 0.35f, 0.75f);

    private readonly Button m_Button;

    private CreateUnitsView(Button trigger, SkinnedMeshRenderer horn, ParticleEmitter lines)
    {
        m_Button = trigger;
        m_MegaPhone = horn;
        m_Lines = lines;
    }

    /// <summary>The horn's mesh, whose swell is its one blend shape.</summary>
    public SkinnedMeshRenderer m_MegaPhone { get; }

    /// <summary>The sound lines each blare puffs out.</summary>
    public ParticleEmitter m_Lines { get; }

    /// <summary>
    /// Puts a megaphone under <paramref name="parent"/> (a stage object, in stage units) that blares with every
    /// press of <paramref name="trigger"/>.
    /// </summary>
    public static CreateUnitsView Build(Transform parent, Button trigger)
    {
        var megaphone = new GameObject("Megaphone");
        megaphone.transform.SetParent(parent, worldPositionStays: false);
        var horn = megaphone.AddComponent<SkinnedMeshRenderer>();
        horn.sharedMesh = MegaphoneMesh.Create();
        var lines = new GameObject("SoundLines");
        lines.transform.SetParent(megaphone.transform, worldPositionStays: false);
        lines.transform.localPosition = new System.Numerics.Vector3(0f, 0f, 1.1f);
        return megaphone.AddComponent(new CreateUnitsView(trigger, horn, lines.AddComponent<ParticleEmitter>()));
    }

    /// <summary>
    /// Puts the megaphone on the studio stage, seen by <paramref name="camera"/> at <see cref="CanvasPlace"/>, blaring
    /// with every press of <paramref name="trigger"/>.
    /// </summary>
    public static CreateUnitsView BuildOnStage(Transform stage, Camera camera, Button trigger)
    {
        var view = Build(stage, trigger);
        var ray = camera.ScreenPointToRay(CanvasPlace);
        var horn = view.transform;
        horn.position = ray.origin + ray.direction * ForegroundDistance;
        horn.rotation = Turning(Vector3.UnitZ, Vector3.Normalize(BellAim));
        horn.localScale = Vector3.One * Size;
        view.m_MegaPhone.sharedMaterial = new Material(Material.LitShader);
        var lines = view.m_Lines;
        (lines.lifetime, lines.startSpeed, lines.startSize, lines.coneAngle) = (0.45f, 2.4f, 0.07f, 30f);
        return view;
    }

    private static Quaternion Turning(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1f, 1f));
        return axis.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }

    protected override void Start() => m_Button.onClick.AddListener(AnimateMegaPhone);

    /// <summary>The horn swells to full over a tenth of a second, puffs its lines, and settles back.</summary>
    public void AnimateMegaPhone()
    {
        var horn = m_MegaPhone;
        Tweens.Sequence(this)
            .Append(Blare(horn, 0f, Mesh.MaxBlendShapeWeight))
            .AppendCallback(() => m_Lines.Emit(LinesPerBlare))
            .Append(Blare(horn, Mesh.MaxBlendShapeWeight, 0f));
    }

    private static Tween Blare(SkinnedMeshRenderer horn, float from, float to) =>
        Tweens.Value(horn, from, to, BlareTime, weight => horn.SetBlendShapeWeight(0, weight));
}
