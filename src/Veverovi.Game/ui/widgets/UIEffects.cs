using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.Economy;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Press feedback that floats away: a "+n" or an image rises from where it was earned and fades out over half
/// a second, and a shine sweeps once across a button. Texts and images come from pools, so a burst of presses
/// reuses the copies that have finished.
/// </summary>
public sealed class UIEffects : Behaviour
{
    public const float time = 0.5f;
    public const float RiseDistance = 140f;
    public const float ShineWidth = 56f;

    /// <summary>A floating amount is as big as the HUD's total, white in the cell's outline, and pops in from this scale.</summary>
    public const float AmountSize = 88f;
    public const float AmountOutline = 5f;
    public const float PopScale = 1.35f;
    public const float PopSeconds = 0.15f;
    private const float ShineTilt = 20f;
    private const float ShineOverhang = 1.5f;

    // The hidden templates the pools copy, made once with the effects' area.
    private readonly TextLabel buttonTextEffect;
    private readonly RectTransform shineEffect;
    private readonly Image sparkParticle;

    public const int SparksPerBurst = 6;
    public const float SparkTime = 0.45f;
    private const float SparkReach = 90f;
    private const float SparkSize = 36f;

    /// <summary>The cell icon the hearts of a spark burst show.</summary>
    private readonly Sprite? currencySprite;

    private UIEffects(TextLabel floatingText, Image spark, RectTransform shine, Sprite? currencySprite)
    {
        buttonTextEffect = floatingText;
        sparkParticle = spark;
        shineEffect = shine;
        this.currencySprite = currencySprite;
    }

    /// <summary>Puts the effects on <paramref name="area"/> (the screen they float over) with their hidden templates.</summary>
    public static UIEffects Build(RectTransform area, Sprite? currencySprite)
    {
        var floatingText = Ui.Label(Template(area, "FloatingText", 420f, 100f), AmountSize, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        floatingText.outlineColor = Palette.CellOutline;
        floatingText.outlineWidth = AmountOutline;
        floatingText.wrap = false;
        var spark = Ui.Panel(Template(area, "Spark", SparkSize, SparkSize), Palette.White);
        spark.preserveAspect = true;
        var shine = Template(area, "Shine", ShineWidth, 100f);
        shine.localEulerAngles = new Vector3(0f, 0f, ShineTilt);
        Ui.Panel(shine, Palette.White.WithAlpha(0.45f));
        return area.gameObject.AddComponent(new UIEffects(floatingText, spark, shine, currencySprite));
    }

    /// <summary>Shows <paramref name="text"/> rising from <paramref name="position"/> (canvas pixels) and fading.</summary>
    public TextLabel DoCostTextEffectForButtonClick(string text, Vector2 position)
    {
        var label = Float(buttonTextEffect, position, label => label.text = text);
        label.transform.localScale = new Vector3(PopScale, PopScale, 1f);
        label.transform.TweenLocalScale(Vector3.One, PopSeconds).WithEase(Ease.OutQuad);
        return label;
    }


    /// <summary>
    /// A little burst of hearts from <paramref name="position"/> (canvas pixels): they fly out in a ring, shrink and
    /// fade, and go back to their pool. Every fill and unlock press pops one over its price.
    /// </summary>
    public void DoSparkParticles(Vector2 position)
    {
        if (!Constants.HEART_PARTICLE_ENABLED || MotionSettings.reduced)
        {
            return;
        }
        for (var index = 0; index < SparksPerBurst; index++)
        {
            var angle = (MathF.PI * 2f * index / SparksPerBurst) + 0.3f;
            var spark = ObjectPoolManager.Spawn(sparkParticle, transform);
            spark.sprite = currencySprite;
            spark.alpha = 1f;
            spark.transform.localScale = Vector3.One;
            spark.transform.position = new Vector3(position, 0f);
            spark.gameObject.SetActive(true);
            spark.TweenAlpha(0f, SparkTime).WithEase(Ease.InQuad);
            spark.transform.TweenLocalScale(0.4f, SparkTime);
            var target = new Vector3(position + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SparkReach), 0f);
            spark.transform.TweenPosition(target, SparkTime).WithEase(Ease.OutQuad).OnComplete(() => ObjectPoolManager.Recycle(spark));
        }
    }

    /// <summary>
    /// Sweeps a shine once across <paramref name="obj"/>, clipped to it, from just off its left edge to just off
    /// its right edge over <paramref name="duration"/>; then removes the shine and its clip and calls back.
    /// </summary>
    public RectTransform DoShineEffect(RectTransform obj, float duration, Action? onCompleted = null)
    {
        var mask = obj.gameObject.AddComponent<RectMask2D>();
        var shine = (RectTransform)GameObject.Instantiate(shineEffect.gameObject, obj).transform;
        var travel = obj.rect.Width + 2f * shine.rect.Width;
        shine.SetPlacement(new Vector2(0.5f), new Vector2(0.5f), new Vector2(-travel / 2f, 0f),
            new Vector2(shine.rect.Width, obj.rect.Height * ShineOverhang));
        shine.gameObject.SetActive(true);
        shine.TweenAnchoredPositionX(travel / 2f, duration).WithEase(Ease.Linear).OnComplete(() =>
        {
            GameObject.Destroy(mask);
            GameObject.Destroy(shine.gameObject);
            onCompleted?.Invoke();
        });
        return shine;
    }

    private static RectTransform Template(RectTransform area, string name, float width, float height)
    {
        var template = Ui.Element(area, name).Centered(0f, 0f, width, height);
        template.gameObject.SetActive(false);
        return template;
    }

    /// <summary>A pooled copy of the template, filled, rising and fading from the position, recycled when done.</summary>
    private T Float<T>(T template, Vector2 position, Action<T> fill) where T : Graphic
    {
        var copy = ObjectPoolManager.Spawn(template, transform);
        copy.transform.localScale = Vector3.One;
        copy.transform.position = new Vector3(position, 0f);
        fill(copy);
        copy.alpha = 1f;
        copy.gameObject.SetActive(true);
        var rise = MotionSettings.reduced ? 0f : RiseDistance;
        // Opaque while it rises, fading mostly at the end, so the amount can be read.
        copy.TweenAlpha(0f, time).WithEase(Ease.InQuad);
        copy.transform.TweenPositionY(position.Y - rise, time).OnComplete(() => ObjectPoolManager.Recycle(copy));
        return copy;
    }
}
