// Prints one fixed line and ends without running any benchmark.
Console.WriteLine("benchmarks arrive with the engine");
