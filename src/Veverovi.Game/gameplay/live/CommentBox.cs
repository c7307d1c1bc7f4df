using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.Live;

/// <summary>One viewer's comment bubble: it pops in, stays a few seconds and shrinks away, taking itself out.</summary>
public sealed class CommentBox : Behaviour
{
    public const float PopSeconds = 0.3f;
    public const float HideSeconds = 0.15f;

    private readonly Parts _parts;

    public CommentBox(Parts parts)
    {
        _parts = parts;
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

    public void Display()
    {
        Tweens.Kill(transform, complete: true);
        var rest = transform.localScale;
        transform.localScale = Vector3.Zero;
        transform.TweenLocalScale(rest, PopSeconds).WithEase(Ease.OutBack);
    }

    public void Hide()
    {
        Tweens.Kill(transform, complete: true);
        transform.TweenLocalScale(0f, HideSeconds).OnComplete(() => GameObject.Destroy(gameObject));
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
