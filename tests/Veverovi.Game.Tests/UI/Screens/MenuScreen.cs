/*
 * Gives the recording screen a type of its own for UIManager.Switch to name.
 */
namespace Veverovi.Game.Tests.UI.Screens;

public sealed class MenuScreen : RecordingScreen;
