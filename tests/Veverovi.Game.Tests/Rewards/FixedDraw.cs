namespace Veverovi.Game.Tests.Rewards;

/// <summary>A random source whose every draw is the same number, so a test picks the prize.</summary>
internal sealed class FixedDraw(int value) : Random
{
    public override int Next(int maxValue) => Math.Min(value, maxValue - 1);
}
