using System.Numerics;
using Veverovi.Engine.Core;
using Veverovi.Engine.Text;
using Veverovi.Engine.UI;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Icons;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.Tutorial;

/// <summary>Draws the pointing hands into a layer over the gameplay screen that takes no presses.</summary>
public static class TutorialHandBuilder
{
    public const float HandSize = 150f;
    public const float TapDistance = 28f;
    public const float TapSeconds = 0.55f;

    /// <summary>Where the fingertip is in the hand's drawing, as a share of its size (the hand drawings put it there).</summary>
    private static readonly Vector2 TipPointingUp = new(56f / IconPainter.DesignSize, 4f / IconPainter.DesignSize);
    private static readonly Vector2 TipPointingDown = Vector2.One - TipPointingUp;

    /// <summary>The layer the hands live in, over everything of <paramref name="screen"/>.</summary>
    public static RectTransform Layer(RectTransform screen) => Ui.Element(screen, "TutorialHands").Fill();

    /// <param name="captionBeside">The caption goes left of the control instead of beyond the hand: for the buttons along the right edge.</param>
    public static TutorialHand Build(RectTransform layer, string name, string captionKey, bool pointsDown, bool captionBeside, GameIcons? icons)
    {
        var anchor = Ui.Element(layer, "TutorialHand-" + name).At(0f, 0f, HandSize, HandSize);
        var tapping = Ui.Element(anchor, "Tapping").At(0f, 0f, HandSize, HandSize);
        var pill = Ui.Element(tapping, "Caption").At(0f, HandSize, TutorialHand.CaptionMaxWidth, TutorialHand.CaptionLineHeight);
        Ui.Panel(pill, Palette.Text.WithAlpha(0.88f), TutorialHand.CaptionLineHeight / 2f);
        var caption = Ui.Label(Ui.Element(pill, "Text").Fill(TutorialHand.CaptionPadding, 4f, TutorialHand.CaptionPadding, 4f),
            Ui.BodyText, Palette.White, FontWeight.Bold, HorizontalAlignment.Center);
        caption.bestFit = true;
        Ui.Icon(Ui.Element(tapping, "Hand").Fill(), icons?.Get(pointsDown ? IconId.HandPointingDown : IconId.HandPointingUp));
        var tip = (pointsDown ? TipPointingDown : TipPointingUp) * HandSize;
        tapping.gameObject.AddComponent(new TutorialHandAnimation(new Vector3(0f, pointsDown ? TapDistance : -TapDistance, 0f), TapSeconds));
        var hand = anchor.gameObject.AddComponent(new TutorialHand(new TutorialHand.Parts(anchor, tapping, pill, caption, captionKey, tip, pointsDown, captionBeside)));
        anchor.gameObject.SetActive(false);
        return hand;
    }
}
