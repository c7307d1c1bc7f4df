Console.WriteLine("Veverovi");
