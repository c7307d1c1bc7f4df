/*
 * Time and Value must be given; an omitted tangent reads as 0.
 */
namespace Veverovi.Game.Economy.Content;

internal sealed class CurveKeyEntry
{
    public float? Time { get; set; }
    public float? Value { get; set; }
    public float InTangent { get; set; }
    public float OutTangent { get; set; }
}
