using Veverovi.Game.Gameplay.SparkPlug;

namespace Veverovi.Game.UI.Screens;

/// <summary>A screen that one of the gameplay screen's buttons opens; the gameplay screen binds the two.</summary>
public interface IScreenButtonTarget
{
    /// <summary>The button that opens the screen, or null when only code opens it.</summary>
    ScreenButton? OpenedBy { get; }

    void Open();
}
