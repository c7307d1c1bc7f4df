using Veverovi.Game.Gameplay.SparkPlug;

namespace Veverovi.Game.UI.Screens;

/// <summary>A screen that lends a button of the gameplay screen one of its own actions, done without opening the screen.</summary>
public interface IScreenButtonAction
{
    /// <summary>The gameplay screen's button that runs <see cref="ActFromButton"/>.</summary>
    ScreenButton ActsFor { get; }

    void ActFromButton();
}
