using Veverovi.Engine.Hosting;
using Veverovi.Engine.Storage;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.UI;

namespace Veverovi.Game.Startup;

/// <summary>
/// What the game needs from the program that starts it: content, save store, drawing, input, the build's version and the
/// characters' looks (without them the characters stay in their starting state), and the folder where the player's
/// screenshots go (the save's folder when none is given).
/// </summary>
public sealed record GameLaunch(
    GameContent Content,
    KeyValueStore Store,
    IRenderer Renderer,
    IInputSource Input,
    string Version,
    LanguageSetup? Language = null,
    IReadOnlyList<CharacterLook>? Looks = null,
    string? PicturesFolder = null)
{
    /// <summary>Where screenshots are saved: the given pictures folder, or else beside the save.</summary>
    public string ScreenshotFolder => PicturesFolder ?? Path.GetDirectoryName(Path.GetFullPath(Store.Location)) ?? ".";
}
