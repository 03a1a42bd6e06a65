Console.WriteLine("content builder: not built yet");
