using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.Tutorial;

/// <summary>
/// A pointing hand with a short caption that follows the control it points at while its tapping part taps
/// towards it. It only shows while that control is on screen, and it never takes a press: the control under
/// it answers as if the hand were not there.
/// </summary>
public sealed class TutorialHand : Behaviour
{
    public const float CaptionMaxWidth = 640f;
    public const float CaptionPadding = 28f;
    public const float CaptionLineHeight = 76f;
    public const float CaptionTwoLineHeight = 124f;
    public const float CaptionGap = 8f;
    public const float EdgeMargin = 24f;

    /// <summary>How far into the control the fingertip rests, as a share of its height: on it, clear of its text.</summary>
    public const float FingertipInset = 0.08f;

    private readonly Parts _parts;
    private Func<RectTransform?> _target = () => null;
    private Func<bool> _allowed = () => true;
    private Rect? _placedFor;

    public TutorialHand(Parts parts) => _parts = parts;

    /// <summary>
    /// What the builder draws: the anchor that is moved onto the target, the tapping part inside it, the caption and
    /// where the fingertip sits in the anchor.
    /// </summary>
    public sealed record Parts(RectTransform anchor, RectTransform tapping, RectTransform captionPill, TextLabel caption, string captionKey,
        Vector2 fingertip, bool pointsDown, bool captionBeside);

    public bool isShown => _parts.anchor.gameObject.activeSelf;

    /// <summary>Points at what <paramref name="target"/> answers, while <paramref name="allowed"/> agrees.</summary>
    public void PointAt(Func<RectTransform?> target, Func<bool>? allowed = null)
    {
        _target = target;
        _allowed = allowed ?? (() => true);
        _parts.caption.text = LanguageController.GetText(_parts.captionKey);
        _placedFor = null;
        Follow();
    }

    /// <summary>The hand goes and does not come back until it is pointed again.</summary>
    public void Release()
    {
        _target = () => null;
        Follow();
    }

    /// <summary>Called every frame by the chain, after the controls have moved.</summary>
    public void Follow()
    {
        var aim = _target();
        var shown = aim is not null && aim.gameObject.activeInHierarchy && _allowed();
        if (shown != _parts.anchor.gameObject.activeSelf)
        {
            // Showing the anchor starts the tap afresh.
            _parts.anchor.gameObject.Show(shown);
        }
        if (shown)
        {
            PlaceOn(aim!.canvasRect);
        }
    }

    private void PlaceOn(Rect control)
    {
        if (_placedFor == control)
        {
            return;
        }
        _placedFor = control;
        var layer = ((RectTransform)_parts.anchor.parent!).canvasRect;
        // The fingertip rests a little inside the control's edge that faces the hand.
        var inset = control.Height * FingertipInset;
        var tip = _parts.pointsDown
            ? new Vector2(control.Center.X, control.Y + inset)
            : new Vector2(control.Center.X, control.YMax - inset);
        var size = _parts.anchor.sizeDelta;
        var origin = tip - _parts.fingertip - new Vector2(layer.X, layer.Y);
        _parts.anchor.At(origin.X, origin.Y, size.X, size.Y);
        PlaceCaption(origin.X, layer.Width, size);
    }

    /// <summary>
    /// The caption is as wide as its text and stays inside the window's edges. It sits beyond the hand's wrist, or,
    /// for a control at the window's right edge, left of the control at its height, clear of what lies below.
    /// </summary>
    private void PlaceCaption(float handX, float layerWidth, Vector2 handSize)
    {
        var width = Math.Min(_parts.caption.preferredWidth + 2f * CaptionPadding, CaptionMaxWidth);
        var height = width >= CaptionMaxWidth ? CaptionTwoLineHeight : CaptionLineHeight;
        var centred = handX + (handSize.X - width) / 2f;
        var wanted = _parts.captionBeside ? handX + _parts.fingertip.X - (handSize.X / 2f) - width : centred;
        var left = Math.Clamp(wanted, EdgeMargin, Math.Max(EdgeMargin, layerWidth - EdgeMargin - width)) - handX;
        var top = _parts.captionBeside ? -height / 2f
            : _parts.pointsDown ? -height - CaptionGap : handSize.Y + CaptionGap;
        _parts.captionPill.At(left, top, width, height);
    }
}
