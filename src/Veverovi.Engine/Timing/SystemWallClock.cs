/*
 * Reads the system clock afresh on every call, so successive reads can differ.
 */
namespace Veverovi.Engine.Timing;

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
}
