using Veverovi.Engine.Hosting;
using Veverovi.Engine.Text;
using Veverovi.Game.Economy.Content;
using Veverovi.Game.Presentation.Looks;
using Veverovi.Game.Presentation.Stage;

namespace Veverovi.Game.Tests.Presentation;

/// <summary>The shipped content and looks, loaded once, and the studio built from them on a headless renderer.</summary>
internal static class ShippedStudio
{
    private static readonly string ContentFolder = ContentLoader.FindContentFolder();

    public static readonly GameContent Content = ContentLoader.Load(ContentFolder);

    public static readonly IReadOnlyList<CharacterLook> Looks = LookLoader.Load(ContentFolder, Content);

    public static StudioStage Build() => StudioBuilder.Build(new HeadlessRenderer(new FontLibrary([])), Content.characters.Count, Looks);
}
