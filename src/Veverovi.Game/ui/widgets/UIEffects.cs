using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using TextLabel = Veverovi.Engine.UI.Text;

namespace Veverovi.Game.UI.Widgets;

/// <summary>
/// Floating amounts: a "+n" rises from where it was earned and fades out over half a second. The texts come
/// from a pool, so a burst of presses reuses the few that have finished.
/// </summary>
public sealed class UIEffects : Behaviour
{
    public const float time = 0.5f;
    public const float RiseDistance = 140f;

    public TextLabel? buttonTextEffect;

    /// <summary>Makes the template the effects copy; called once when the screen is built.</summary>
    public void CreateTemplate()
    {
        var template = Ui.Element(transform, "FloatingText").Centered(0f, 0f, 320f, 80f);
        buttonTextEffect = Ui.Label(template, Ui.ScreenTitle, Palette.Cell, FontWeight.Bold, HorizontalAlignment.Center);
        template.gameObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="text"/> rising from <paramref name="position"/> (canvas pixels) and fading.</summary>
    public TextLabel DoCostTextEffectForButtonClick(string text, Vector2 position)
    {
        var label = ObjectPoolManager.Spawn(buttonTextEffect!, transform);
        label.transform.localScale = Vector3.One;
        label.transform.position = new Vector3(position, 0f);
        label.text = text;
        label.alpha = 1f;
        label.gameObject.SetActive(true);
        Tweens.Alpha(label, () => label.color, c => label.color = c, 0f, time, "alpha");
        label.transform.TweenPositionY(position.Y - RiseDistance, time).OnComplete(() => ObjectPoolManager.Recycle(label));
        return label;
    }
}
