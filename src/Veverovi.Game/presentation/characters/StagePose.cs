namespace Veverovi.Game.Presentation.Characters;

/// <summary>
/// Where a bust stands on stage: lifted by <see cref="Lift"/> and sized by <see cref="Scale"/> about the base of
/// the bust, so a character built taller than the others still keeps chin and collar clear of the spark plug.
/// </summary>
public readonly record struct StagePose(float Lift, float Scale)
{
    public static StagePose Standard => new(0f, 1f);
}
