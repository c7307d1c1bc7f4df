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

    private readonly Parts _parts;
    private Vector3 _restingPosition;
    private Sequence? _sequence;

    public FloaterView(Parts parts)
    {
        _parts = parts;
        contextObject = parts.context;
    }

    /// <summary>What the floater's builder draws: its layer, the card that glides and the message on it.</summary>
    public sealed record Parts(GameObject context, Transform card, TextLabel text);

    /// <summary>The message on show, or the last one shown.</summary>
    public string text => _parts.text.text;

    protected override void Awake() => _restingPosition = _parts.card.localPosition;

    public void Display(string text)
    {
        this.Display();
        _parts.text.text = text;
        Animate();
    }

    private void Animate()
    {
        _sequence?.Kill();
        _sequence = null;
        var floater = _parts.card;
        var label = _parts.text;
        floater.localPosition = _restingPosition + new Vector3(0f, RiseFrom, 0f);
        Tweens.Alpha(label, () => label.color, c => label.color = c, 1f, 0.01f, "alpha");
        _sequence = Tweens.Sequence(this)
            .Append(floater.TweenLocalPosition(_restingPosition, 0.3f).WithEase(Ease.OutQuad))
            .AppendInterval(2f)
            .Append(Tweens.Alpha(label, () => label.color, c => label.color = c, 0f, 0.25f, "alpha"))
            .AppendCallback(this.Hide);
    }
}
