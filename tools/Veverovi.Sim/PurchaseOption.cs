namespace Veverovi.Sim;

/// <summary>Something the player could buy now or later: its price, the production a second it adds, and how to buy it.</summary>
internal sealed record PurchaseOption(string Name, decimal Price, decimal Gain, Func<bool> Buy)
{
    /// <summary>
    /// Seconds until the purchase has paid for itself, counting the wait for the price: the greedy
    /// player's measure of production per price.
    /// </summary>
    public double Score(decimal cells, decimal incomePerSecond)
    {
        double wait = Price <= cells ? 0d : (double)(Price - cells) / Math.Max((double)incomePerSecond, 1d);
        return wait + ((double)Price / Math.Max((double)Gain, 1e-9));
    }
}
