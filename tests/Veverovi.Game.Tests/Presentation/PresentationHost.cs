using Veverovi.Engine.Hosting;
using Veverovi.Engine.Tweening;

namespace Veverovi.Game.Tests.Presentation;

/// <summary>A headless host with tweens, on its manual clock; frames are stepped by the test.</summary>
internal sealed class PresentationHost
{
    public PresentationHost()
    {
        Host = new HeadlessHost();
        TweenStage.Attach(Host, new Random(7));
    }

    public HeadlessHost Host { get; }

    /// <summary>One frame wakes whatever was made since the last one.</summary>
    public void Frame() => Host.Step();

    public void Run(float seconds) => Host.RunFor(seconds);
}
