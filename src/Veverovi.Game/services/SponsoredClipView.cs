using System.Globalization;
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.UIScreenManager;
using Veverovi.Game.UI.Widgets;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Services;

/// <summary>
/// The desktop ad network's full-window sponsored clip: an animated card with a countdown. A rewarded clip pays
/// when the countdown ends and may be closed at any time, forfeiting the reward before the end; an interstitial
/// offers its skip button once the countdown ends. Each clip reports its end exactly once.
/// </summary>
public sealed class SponsoredClipView : FullWindowOverlay
{
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    /// <summary>How long "reward earned" stays before the clip closes by itself.</summary>
    public const float EarnedShownSeconds = 1.2f;

    private const float BobHeight = 18f;
    private const float BobSpeed = 3f;
    private const float PulseAmount = 0.06f;

    /// <summary>The pieces the builder made.</summary>
    public sealed record Parts(
        GameObject content,
        CanvasGroup fade,
        RectTransform card,
        TextLabel tag,
        RectTransform picture,
        Image pictureBackdrop,
        Image icon,
        TextLabel title,
        TextLabel line,
        Image progress,
        TextLabel countdown,
        Button closeButton,
        TextLabel closeLabel);

    private Parts? _parts;
    private Func<SponsoredCard, Sprite?> _iconOf = _ => null;
    private Vector3 _pictureRest;
    private bool _rewarded;
    private bool _earned;
    private float _elapsed;
    // The whole seconds the countdown shows: it is written again only when they change, not every frame.
    private int _shownSecondsLeft = -1;
    private float _length;
    private bool _playing;

    /// <summary>A rewarded clip reached its end: the player earned the reward.</summary>
    public event Action? RewardEarned;

    /// <summary>The clip left the screen, whatever the reason.</summary>
    public event Action? Ended;

    public bool isPlaying => _playing;

    public bool isRewardedClip => _rewarded;

    public void Attach(Parts parts, Func<SponsoredCard, Sprite?> iconOf)
    {
        _parts = parts;
        _iconOf = iconOf;
        contextObject = parts.content;
        fade = parts.fade;
        _pictureRest = parts.picture.localPosition;
        parts.closeButton.onClick.AddListener(OnClosePressed);
        parts.content.SetActive(false);
    }

    /// <summary>Starts a clip about <paramref name="card"/>: rewarded when <paramref name="rewarded"/>, else an interstitial.</summary>
    public void Play(SponsoredCard card, bool rewarded)
    {
        var parts = _parts ?? throw new InvalidOperationException("The sponsored clip has not been built");
        _rewarded = rewarded;
        _earned = false;
        _elapsed = 0f;
        _shownSecondsLeft = -1;
        _length = rewarded ? RewardedSeconds : InterstitialSeconds;
        _playing = true;
        parts.tag.text = LanguageController.GetText("Ad_Sponsored");
        parts.title.text = LanguageController.GetText(card.titleKey);
        parts.line.text = LanguageController.GetText(card.lineKey);
        parts.icon.sprite = _iconOf(card);
        parts.pictureBackdrop.color = Palette.Tint(card.colour, 0.55f);
        parts.progress.color = card.colour;
        parts.closeLabel.text = LanguageController.GetText(rewarded ? "Ad_Close" : "Ad_Skip");
        parts.closeButton.gameObject.Show(rewarded);
        Refresh();
        Open();
    }

    /// <summary>Esc closes as the close button would; an interstitial cannot be left before its countdown ends.</summary>
    public override bool TryClose()
    {
        if (!_playing || !_parts!.closeButton.gameObject.activeSelf)
        {
            return false;
        }
        OnClosePressed();
        return true;
    }

    protected override void Update()
    {
        if (!_playing)
        {
            return;
        }
        _elapsed += Time.unscaledDeltaTime;
        if (_elapsed >= _length && !_earned)
        {
            ReachEnd();
        }
        if (_earned && _elapsed >= _length + EarnedShownSeconds)
        {
            Finish();
            return;
        }
        Refresh();
    }

    private void ReachEnd()
    {
        _earned = true;
        if (_rewarded)
        {
            RewardEarned?.Invoke();
            _parts!.countdown.text = LanguageController.GetText("Ad_RewardEarned");
        }
        else
        {
            // An interstitial waits for its skip.
            _earned = false;
            _elapsed = _length;
            _parts!.closeButton.gameObject.Show(true);
        }
    }

    private void Refresh()
    {
        var parts = _parts!;
        var shown = Math.Min(_elapsed, _length);
        parts.progress.fillAmount = _length <= 0f ? 1f : shown / _length;
        if (!_earned)
        {
            var left = Math.Max(0, (int)Math.Ceiling(_length - shown));
            if (left != _shownSecondsLeft)
            {
                _shownSecondsLeft = left;
                parts.countdown.text = left > 0
                    ? string.Format(CultureInfo.InvariantCulture, LanguageController.GetText(_rewarded ? "Ad_RewardIn" : "Ad_SkipIn"), left)
                    : "";
            }
        }
        var wave = MathF.Sin(_elapsed * BobSpeed);
        parts.picture.localPosition = _pictureRest + new Vector3(0f, wave * BobHeight, 0f);
        parts.icon.rectTransform.localScale = Vector3.One * (1f + (PulseAmount * MathF.Sin(_elapsed * BobSpeed * 2f)));
    }

    private void OnClosePressed()
    {
        if (_playing)
        {
            Finish();
        }
    }

    private void Finish()
    {
        _playing = false;
        Close();
        Ended?.Invoke();
    }
}
