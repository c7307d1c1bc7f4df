using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Presentation.Stage;

/// <summary>
/// Puts one character model on stage at a time: the chosen one slides in from the left, the one it replaces
/// slides out to the right and is hidden when gone. A new choice during a slide takes over from where the
/// models are.
/// </summary>
public sealed class CharacterSlide
{
    public const float SlideTime = 0.3f;
    public const float SlideDelay = 0.1f;
    public const float ExitX = 15f;

    /// <summary>Where a model waits off stage and starts its slide; on stage it stands at x 0 of the same line.</summary>
    public static readonly Vector3 Entry = new(-15f, -1f, 0f);

    private Tween? _leavingTween;
    private Tween? _enteringTween;

    /// <summary>The model on stage, or null before the first choice.</summary>
    public Transform? current { get; private set; }

    public void Select(Transform? model)
    {
        if (model == current)
        {
            return;
        }
        _leavingTween?.Kill();
        _enteringTween?.Kill();
        // With reduced motion the models change places at once instead of sliding.
        var still = MotionSettings.reduced;
        if (current is { } leaving)
        {
            if (still)
            {
                leaving.gameObject.Show(false);
            }
            else
            {
                _leavingTween = leaving.TweenLocalX(ExitX, SlideTime).WithDelay(SlideDelay)
                    .OnComplete(() => leaving.gameObject.Show(false));
            }
        }
        current = model;
        if (model is null)
        {
            return;
        }
        model.localPosition = still ? Entry with { X = 0f } : Entry;
        model.gameObject.Show(true);
        if (!still)
        {
            _enteringTween = model.TweenLocalX(0f, SlideTime).WithDelay(SlideDelay).WithEase(Ease.OutQuad);
        }
    }
}
