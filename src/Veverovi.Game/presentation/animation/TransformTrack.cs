using Veverovi.Engine.Core;
using Veverovi.Game.Presentation.Effects;

namespace Veverovi.Game.Presentation.Animation;

/// <summary>Poses a transform between keyed local poses, blending linearly between neighbouring keys.</summary>
public sealed class TransformTrack : IAnimationTrack
{
    private readonly Transform target;
    private readonly (float time, TransformPose pose)[] keys;

    public TransformTrack(Transform target, IEnumerable<(float time, TransformPose pose)> keys)
    {
        this.target = target;
        this.keys = keys.OrderBy(key => key.time).ToArray();
        if (this.keys.Length == 0)
        {
            throw new ArgumentException($"the transform track of '{target.gameObject.path}' needs at least one key", nameof(keys));
        }
    }

    public void Sample(float normalizedTime) => PoseAt(normalizedTime).ApplyTo(target);

    private TransformPose PoseAt(float time)
    {
        var next = FirstKeyAfter(time);
        if (next <= 0)
        {
            return next == 0 ? keys[0].pose : keys[^1].pose;
        }
        var (fromTime, fromPose) = keys[next - 1];
        var (toTime, toPose) = keys[next];
        return TransformPose.Between(fromPose, toPose, (time - fromTime) / (toTime - fromTime));
    }

    /// <summary>The index of the first key past the time, or -1; a loop, not a search with a closure: buttons pose their clips every frame.</summary>
    private int FirstKeyAfter(float time)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i].time > time)
            {
                return i;
            }
        }
        return -1;
    }
}
