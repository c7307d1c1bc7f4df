namespace Veverovi.Game.Presentation.Characters;

/// <summary>How crooked the teeth stand (0..1), how closed the jaw is (0..1), and whether the cavities are filled.</summary>
public readonly record struct TeethPose(float Crooked, float Closed, bool Filled)
{
    public static TeethPose Straight => new(0f, 0f, false);
}
