using System.Diagnostics;
using Veverovi.Engine.Hosting;

namespace Veverovi.Bench;

/// <summary>A frame stage that only notes when the frame reached it, so two of them bracket the host's work between their phases.</summary>
internal sealed class TimestampStage : IFrameStage
{
    public long Timestamp { get; private set; }

    public void RunFrame(GameHost host) => Timestamp = Stopwatch.GetTimestamp();
}
