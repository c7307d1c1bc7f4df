using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Rewards.Speed;

/// <summary>
/// Sparks that float up from the 2x mark while the boost runs: a few dots, reused in turn, each rising and
/// fading. They live on the mark, so they stop with it.
/// </summary>
public sealed class BoostSparks : Behaviour
{
    private const int Count = 6;
    private const float Interval = 0.35f;
    private const float Rise = 70f;
    private const float Lifetime = 0.9f;
    private const float Size = 20f;

    private readonly Image[] _sparks = new Image[Count];
    private readonly Random _random = new(11);
    private float _sinceLast;
    private int _next;

    protected override void Awake()
    {
        var area = (RectTransform)transform;
        for (var i = 0; i < Count; i++)
        {
            _sparks[i] = Ui.Panel(Ui.Element(area, "Spark").Centered(0f, 0f, Size, Size), Palette.Speed.WithAlpha(0f), Size / 2f);
        }
    }

    protected override void Update()
    {
        _sinceLast += Time.deltaTime;
        if (_sinceLast < Interval)
        {
            return;
        }
        _sinceLast = 0f;
        var spark = _sparks[_next];
        _next = (_next + 1) % Count;
        var area = (RectTransform)transform;
        var start = new Vector2((float)_random.NextDouble() * area.sizeDelta.X, area.sizeDelta.Y * 0.2f);
        var rect = spark.rectTransform;
        rect.anchoredPosition = start;
        spark.color = (_next % 2 == 0 ? Palette.Speed : Palette.White).WithAlpha(1f);
        rect.TweenAnchoredPosition(start - new Vector2(0f, Rise), Lifetime).WithEase(Ease.OutQuad);
        spark.TweenAlpha(0f, Lifetime).WithEase(Ease.InQuad);
    }
}
