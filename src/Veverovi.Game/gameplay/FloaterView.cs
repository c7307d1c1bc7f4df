using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Game.UI.UIScreenManager;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay;

/// <summary>A short message that glides up from below, stays two seconds and fades away.</summary>
public sealed class FloaterView : BaseScreen
{
    public const float RiseFrom = 500f;

    public TextLabel? m_FloaterText;
    public Transform? m_FloaterObject;

    private Vector3 _restingPosition;
    private Sequence? _sequence;

    protected override void Awake() => _restingPosition = m_FloaterObject!.localPosition;

    public void Display(string text)
    {
        this.Display();
        m_FloaterText!.text = text;
        Animate();
    }

    private void Animate()
    {
        _sequence?.Kill();
        _sequence = null;
        var floater = m_FloaterObject!;
        var label = m_FloaterText!;
        floater.localPosition = _restingPosition + new Vector3(0f, RiseFrom, 0f);
        Tweens.Alpha(label, () => label.color, c => label.color = c, 1f, 0.01f, "alpha");
        _sequence = Tweens.Sequence(this)
            .Append(floater.TweenLocalPosition(_restingPosition, 0.3f).WithEase(Ease.OutQuad))
            .AppendInterval(2f)
            .Append(Tweens.Alpha(label, () => label.color, c => label.color = c, 0f, 0.25f, "alpha"))
            .AppendCallback(this.Hide);
    }
}
