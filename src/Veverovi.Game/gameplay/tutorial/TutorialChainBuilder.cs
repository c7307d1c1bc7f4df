/*
 * Builds the tutorial's pointing hands in one layer over the gameplay screen, each inactive until
 * PointAt gives it a visible target, and passes them by lesson to a single chain component.
 */
using Veverovi.Engine.UI;
using Veverovi.Game.Gameplay.BottomBar;
using Veverovi.Game.Gameplay.SparkPlug;
using Veverovi.Game.UI;
using Veverovi.Game.UI.Widgets;

namespace Veverovi.Game.Gameplay.Tutorial;

/// <summary>Gives the gameplay screen its lessons: one hand per lesson that has a control to point at.</summary>
public static class TutorialChainBuilder
{
    /// <summary>
    /// Call it once firstPanel has a RectTransform parent, since the last line casts that parent.
    /// With null icons the hands are still built, but with a null drawing.
    /// </summary>
    public static TutorialChain Build(RectTransform screen, SparkPlugView sparkPlug, BottomBarView bottomBar, RectTransform bottomBarRoot,
        ModelScrollView firstPanel, GameIcons? icons)
    {
        var layer = TutorialHandBuilder.Layer(screen);
        // Spinwheel has no entry, so a lookup by step must allow for a missing key. Only Upgrade
        // points down: its fingertip rests at the control's top edge and its caption sits above
        // the hand.
        var hands = new Dictionary<TutorialStep, TutorialHand>
        {
            [TutorialStep.Car] = TutorialHandBuilder.Build(layer, "Car", LanguageConstants.tuthandCar, pointsDown: false, captionBeside: false, icons),
            [TutorialStep.SparkPlug] = TutorialHandBuilder.Build(layer, "Spark", LanguageConstants.tuthandSpark, pointsDown: false, captionBeside: false, icons),
            [TutorialStep.TimeTravel] = TutorialHandBuilder.Build(layer, "TimeTravel", LanguageConstants.tuthandTimeTravel, pointsDown: false, captionBeside: true, icons),
            [TutorialStep.Speed2x] = TutorialHandBuilder.Build(layer, "2xSpeed", LanguageConstants.tuthand2xSpeed, pointsDown: false, captionBeside: true, icons),
            [TutorialStep.Upgrade] = TutorialHandBuilder.Build(layer, "Upgrade", LanguageConstants.tuthandUpgrade, pointsDown: true, captionBeside: false, icons),
            [TutorialStep.Landscape] = TutorialHandBuilder.Build(layer, "Landscape", LanguageConstants.tuthandLandscape, pointsDown: false, captionBeside: true, icons),
        };
        // The chain lives on the layer's own object, so removing the layer removes the chain and
        // its hands together.
        return layer.gameObject.AddComponent(new TutorialChain(new TutorialChain.Parts(sparkPlug, bottomBar, bottomBarRoot, (RectTransform)firstPanel.transform.parent!, firstPanel, hands)));
    }
}
