namespace Veverovi.Game.Presentation.Animation;

/// <summary>A set of tracks posed together; the clip has no length of its own, only normalized time.</summary>
public sealed class AnimationClip
{
    private readonly IAnimationTrack[] tracks;

    public AnimationClip(params IAnimationTrack[] tracks)
    {
        this.tracks = tracks;
    }

    public void Sample(float normalizedTime)
    {
        var time = Blend.Clamp01(normalizedTime);
        foreach (var track in tracks)
        {
            track.Sample(time);
        }
    }
}
