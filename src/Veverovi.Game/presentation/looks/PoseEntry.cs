/*
 * Holds a pose as three optional float lists, each null until set.
 */
namespace Veverovi.Game.Presentation.Looks;

public sealed class PoseEntry
{
    public List<float>? Position { get; set; }
    public List<float>? Rotation { get; set; }
    public List<float>? Scale { get; set; }
}
