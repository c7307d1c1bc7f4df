using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Game.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.Gameplay.Live;

/// <summary>
/// The audience counter: it starts somewhere between a hundred and ten thousand viewers and drifts by up to a
/// hundred either way every fraction of a second, never below zero.
/// </summary>
public sealed class LiveViewerCountView : Behaviour
{
    public const int FewestAtStart = 100;
    public const int MostAtStart = 10_000;

    public const float LargestDrift = 100f;
    public const float DriftSeconds = 0.3f;
    private const float ShortestPause = 0.1f;
    private const float LongestPause = 2f;

    private readonly TextLabel _countText;
    private readonly TextLabel _liveText;

    public LiveViewerCountView(TextLabel countText, TextLabel liveText)
    {
        _countText = countText;
        _liveText = liveText;
    }

    // The count drifts every frame of a drift, the whole number shown far less often: the label is written
    // only when that number changes, with a text made once.
    private static readonly ViewerCountTexts Texts = new(MostAtStart - 1);
    private int _shownCount = -1;

    // One drift, then its pause, stepped in Update: the counter runs all game long, and a tween sequence for
    // every drift would leave garbage behind each second or so.
    private float _driftFrom;
    private float _driftTo;
    private float _pause;
    private float _elapsed;

    public float count { get; private set; }

    protected override void Start()
    {
        _liveText.text = LanguageController.GetText("Live");
        count = Random.Next(FewestAtStart, MostAtStart);
        ShowCount();
        BeginDrift();
    }

    protected override void Update()
    {
        _elapsed += Time.deltaTime;
        if (_elapsed < DriftSeconds)
        {
            count = _driftFrom + (_driftTo - _driftFrom) * (_elapsed / DriftSeconds);
            ShowCount();
            return;
        }
        if (count != _driftTo)
        {
            count = _driftTo;
            ShowCount();
        }
        if (_elapsed >= DriftSeconds + _pause)
        {
            BeginDrift();
        }
    }

    private void BeginDrift()
    {
        _driftFrom = count;
        _driftTo = MathF.Max(count + ((Random.NextSingle() * 2f) - 1f) * LargestDrift, 0f);
        _pause = ShortestPause + (Random.NextSingle() * (LongestPause - ShortestPause));
        _elapsed = 0f;
    }

    private void ShowCount()
    {
        var shown = (int)MathF.Round(count);
        if (shown == _shownCount)
        {
            return;
        }
        _shownCount = shown;
        _countText.text = Texts.Of(shown);
    }

    private static Random Random => TweenManager.Current?.Random ?? System.Random.Shared;
}
