Console.WriteLine("Splashdown");
