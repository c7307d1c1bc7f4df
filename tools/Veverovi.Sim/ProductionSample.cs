/*
 * Keeps one reading of the economy for the report's second table.
 */
namespace Veverovi.Sim;

internal sealed record ProductionSample(double Seconds, decimal ProductionPerSecond, decimal TapValue, decimal TotalCells, float PrestigeFactor);
