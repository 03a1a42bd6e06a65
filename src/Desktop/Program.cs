// Prints one line of text and exits, starting nothing else.
Console.WriteLine("FindDiff desktop host: not built yet");
