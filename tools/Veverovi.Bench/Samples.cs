/*
 * Collects timings in a preallocated array and ranks them on demand; adding more than the capacity
 * throws.
 */
namespace Veverovi.Bench;

/// <summary>A fixed number of measurements, filled without allocating, then ranked for the median and tail.</summary>
internal sealed class Samples
{
    private readonly double[] _values;
    private int _count;

    public Samples(int capacity)
    {
        _values = new double[capacity];
    }

    public void Add(double value) => _values[_count++] = value;

    public double Median => Percentile(50);

    public (double Lowest, double Highest) Spread => (Percentile(0), Percentile(100));

    public double Percentile(double percent)
    {
        if (_count == 0)
        {
            throw new InvalidOperationException("No measurements were taken");
        }
        // The range makes a copy, so sorting leaves the recorded order alone, but each call
        // allocates and sorts afresh.
        var ranked = _values[.._count];
        Array.Sort(ranked);
        // Nearest rank, without interpolation: the median of four values is index 1, the lower
        // middle one. Percent 0 gives -1, which the clamp lifts to 0.
        var index = (int)Math.Ceiling(percent / 100d * _count) - 1;
        return ranked[Math.Clamp(index, 0, _count - 1)];
    }
}
