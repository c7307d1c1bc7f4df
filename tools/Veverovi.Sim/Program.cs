Console.WriteLine("simulator arrives with the economy core");
