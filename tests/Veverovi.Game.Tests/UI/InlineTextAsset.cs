/*
 * Serves a table from memory, where null stands for unreadable text.
 */
using Veverovi.Game.UI;

namespace Veverovi.Game.Tests.UI;

internal sealed class InlineTextAsset(string? text) : ITextAsset
{
    public string Name => "test-table.tsv";

    public string? ReadText() => text;
}
