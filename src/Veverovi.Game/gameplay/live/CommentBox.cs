using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Timing;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.Live;

/// <summary>
/// One viewer's comment bubble: it pops in, stays a few seconds and shrinks away. A bubble that has shrunk away
/// goes back to whoever hands bubbles out (the feed keeps them for the next comments), or takes itself out when
/// nobody does: comments come all session long, and a new bubble each time would leave garbage behind.
/// </summary>
public sealed class CommentBox : Behaviour
{
    public const float PopSeconds = 0.3f;
    public const float HideSeconds = 0.15f;

    private readonly Parts _parts;
    private readonly Action<CommentBox>? _hidden;
    private Vector3 _restScale = Vector3.One;
    private PropertyTween<Vector3>? _pop;
    private PropertyTween<Vector3>? _shrink;
    private Countdown _stay;

    /// <param name="hidden">Takes the bubble back once it has shrunk away; null destroys it instead.</param>
    public CommentBox(Parts parts, Action<CommentBox>? hidden = null)
    {
        _parts = parts;
        _hidden = hidden;
    }

    /// <summary>What a bubble is drawn from.</summary>
    public sealed record Parts(RectTransform container, Image avatar, TextLabel name, TextLabel comment);

    public string characterName => _parts.name.text;

    public string comment => _parts.comment.text;

    public Vector2 size => _parts.container.sizeDelta;

    /// <summary>Fills the bubble and sizes it to its text: short comments get a narrow bubble, long ones grow downwards.</summary>
    public void Fill(Color avatarTint, string characterName, string comment)
    {
        _parts.avatar.color = avatarTint;
        _parts.name.text = characterName;
        _parts.comment.text = comment;
        _parts.container.sizeDelta = SizeFor(comment.Length);
    }

    /// <summary>Pops the bubble in; it shrinks away by itself after <paramref name="seconds"/> (never, when 0).</summary>
    public void Display(float seconds = 0f)
    {
        _stay.Start(seconds);
        _shrink?.Kill();
        if (_pop is null)
        {
            _restScale = transform.localScale;
        }
        transform.localScale = Vector3.Zero;
        if (_pop is null)
        {
            _pop = transform.TweenLocalScale(_restScale, PopSeconds).WithEase(Ease.OutBack);
        }
        else
        {
            _pop.Replay();
        }
    }

    public void Hide()
    {
        _stay.Stop();
        _pop?.Complete();
        if (_shrink is null)
        {
            _shrink = transform.TweenLocalScale(0f, HideSeconds);
            _shrink.OnComplete(Hidden);
        }
        else
        {
            _shrink.Replay();
        }
    }

    protected override void Update()
    {
        if (_stay.Ends(Time.deltaTime))
        {
            Hide();
        }
    }

    private void Hidden()
    {
        if (_hidden is null)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        gameObject.SetActive(false);
        _hidden(this);
    }

    /// <summary>Up to twenty characters the bubble widens from 350 to 425; past that it is 500 wide and grows in height.</summary>
    public static Vector2 SizeFor(int length)
    {
        if (length <= 20)
        {
            var t = Math.Clamp((length - 10f) / 20f, 0f, 1f);
            return new Vector2(350f + (150f * t), 140f);
        }
        return new Vector2(500f, (length * 35f / 20f) + 145f);
    }
}
