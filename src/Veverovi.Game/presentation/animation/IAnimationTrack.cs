namespace Veverovi.Game.Presentation.Animation;

/// <summary>One animated value of a clip, posed at a normalized time between 0 and 1.</summary>
public interface IAnimationTrack
{
    void Sample(float normalizedTime);
}
