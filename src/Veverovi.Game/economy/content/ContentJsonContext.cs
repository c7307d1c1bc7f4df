using System.Text.Json.Serialization;
using Veverovi.Game.Presentation.Looks;

namespace Veverovi.Game.Economy.Content;

/// <summary>
/// The readers of the authored content files and the characters' looks, written by the compiler, so a start
/// does not first build them by reflection. The options the files are read with stay in <see cref="ContentLoader"/>.
/// </summary>
[JsonSerializable(typeof(CharactersFile))]
[JsonSerializable(typeof(ElementsFile))]
[JsonSerializable(typeof(UpgradesFile))]
[JsonSerializable(typeof(WheelFile))]
[JsonSerializable(typeof(LookFileEntry))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
