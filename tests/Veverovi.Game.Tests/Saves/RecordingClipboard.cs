using Veverovi.Game.Platform;

namespace Veverovi.Game.Tests.Saves;

/// <summary>A clipboard that holds what was copied, or what a test puts on it.</summary>
internal sealed class RecordingClipboard : IClipboard
{
    public string Text { get; set; } = "";

    public bool IsAvailable => true;

    public void SetText(string text) => Text = text;

    public string GetText() => Text;
}
