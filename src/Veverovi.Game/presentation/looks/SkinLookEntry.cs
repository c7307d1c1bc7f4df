/*
 * Carries skin colours as text, each property null until set.
 */
namespace Veverovi.Game.Presentation.Looks;

public sealed class SkinLookEntry
{
    public string? DarkColor { get; set; }
    public string? NormalColor { get; set; }
    public List<string>? MaskColors { get; set; }
}
