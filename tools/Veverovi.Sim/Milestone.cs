/*
 * Pairs an event with the total game seconds when it was recorded.
 */
namespace Veverovi.Sim;

internal sealed record Milestone(double Seconds, string Event);
