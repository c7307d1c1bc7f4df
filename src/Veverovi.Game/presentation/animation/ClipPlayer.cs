using Veverovi.Engine.Core;

namespace Veverovi.Game.Presentation.Animation;

/// <summary>
/// A small animation player: named states, each a clip, per layer. A state is posed at a normalized time by
/// <see cref="Play"/>; with a non-zero <see cref="speed"/> the last state played also runs on by itself, looping.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    private readonly Dictionary<(int layer, int state), AnimationClip> states = new();
    private readonly Dictionary<int, (AnimationClip clip, float time)> playing = new();

    /// <summary>Normalized time per second added to each playing layer; 0 leaves the pose where it was put.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>A stable hash of a state name, the same on every run and machine (FNV-1a).</summary>
    public static int StringToHash(string stateName)
    {
        var hash = 2166136261u;
        foreach (var character in stateName)
        {
            hash = (hash ^ character) * 16777619u;
        }
        return unchecked((int)hash);
    }

    public void AddState(string stateName, AnimationClip clip, int layer = 0) => states[(layer, StringToHash(stateName))] = clip;

    /// <summary>Poses the state at the normalized time; an unknown state is an error naming the player.</summary>
    public void Play(int stateHash, int layer, float normalizedTime)
    {
        if (!states.TryGetValue((layer, stateHash), out var clip))
        {
            throw new ArgumentException($"{this} has no state {stateHash} on layer {layer}", nameof(stateHash));
        }
        clip.Sample(normalizedTime);
        playing[layer] = (clip, normalizedTime);
    }

    protected override void Update()
    {
        if (speed == 0f)
        {
            return;
        }
        foreach (var (layer, (clip, time)) in playing.ToArray())
        {
            var next = (time + speed * Time.deltaTime) % 1f;
            clip.Sample(next);
            playing[layer] = (clip, next);
        }
    }
}
