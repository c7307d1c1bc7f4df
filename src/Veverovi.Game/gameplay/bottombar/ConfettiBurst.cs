/*
 * Throws 36 coloured panels out from the centre of the element this behaviour sits on. Play picks
 * the colours in turn and Launch makes each piece and starts its move, spin and fade together; the
 * end of the move destroys the piece.
 */
using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Tweening;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.BottomBar;

/// <summary>A burst of paper confetti from the centre of its element: pieces fly out, tumble, fall and fade.</summary>
public sealed class ConfettiBurst : Behaviour
{
    public const float Lifetime = 1.4f;
    private const int Pieces = 36;
    private static readonly Color[] Colors = [Palette.Primary, Palette.Diamond, Palette.Speed, Palette.Prestige, Palette.Success];

    /// <summary>
    /// The fixed seed gives each new instance the same number sequence; a second Play continues it,
    /// so its burst differs from the first.
    /// </summary>
    private readonly Random _random = new(7);

    public void Play()
    {
        var area = (RectTransform)transform;
        for (int index = 0; index < Pieces; index++)
        {
            Launch(area, Colors[index % Colors.Length]);
        }
    }

    private void Launch(RectTransform area, Color color)
    {
        var piece = Ui.Panel(Ui.Element(area, "Confetti").Centered(area.rect.Width / 2f, area.rect.Height / 2f, 18f, 30f), color, 4f);
        float angle = (float)(_random.NextDouble() * Math.PI * 2.0);
        float reach = 260f + (float)_random.NextDouble() * 260f;
        // Reach runs from 260 to 520 and 240 is added to Y, so Y offsets lie between -280 and 760.
        var flight = new Vector3(MathF.Cos(angle) * reach, (MathF.Sin(angle) * reach) + 240f, 0f);
        var rect = piece.rectTransform;
        rect.TweenLocalPosition(rect.localPosition + flight, Lifetime).WithEase(Ease.OutQuad)
            .OnComplete(() => GameObject.Destroy(rect.gameObject));
        rect.TweenLocalRotation(new Vector3(0f, 0f, (float)_random.NextDouble() * 720f), Lifetime);
        Tweens.Alpha(piece, () => piece.color, c => piece.color = c, 0f, Lifetime, "alpha").WithEase(Ease.InQuad);
    }
}
