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

    public Button? m_Button;
    public SkinnedMeshRenderer? m_MegaPhone;
    public ParticleEmitter? m_Lines;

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
        var view = megaphone.AddComponent<CreateUnitsView>();
        view.m_Button = trigger;
        view.m_MegaPhone = horn;
        view.m_Lines = lines.AddComponent<ParticleEmitter>();
        return view;
    }

    protected override void Start() => m_Button?.onClick.AddListener(AnimateMegaPhone);

    /// <summary>The horn swells to full over a tenth of a second, puffs its lines, and settles back.</summary>
    public void AnimateMegaPhone()
    {
        var horn = m_MegaPhone!;
        Tweens.Sequence(this)
            .Append(Blare(horn, 0f, Mesh.MaxBlendShapeWeight))
            .AppendCallback(() => m_Lines?.Emit(LinesPerBlare))
            .Append(Blare(horn, Mesh.MaxBlendShapeWeight, 0f));
    }

    private static Tween Blare(SkinnedMeshRenderer horn, float from, float to) =>
        Tweens.Value(horn, from, to, BlareTime, weight => horn.SetBlendShapeWeight(0, weight));
}
