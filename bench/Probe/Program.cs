using Probe;

// probe runs    [--runs N] [--warmup N] [--until TEXT] [--stop-at-marks] [--mark NAME=TEXT[|TEXT...]]... [--rss-log FILE] --cmd NAME=COMMAND...
// probe threads [--seconds S] -- COMMAND...
// Commands are split on spaces; DISPLAY and the rest of the environment are passed on.
if (args.Length == 0) { Console.Error.WriteLine("usage: probe runs|threads ..."); return 2; }
return args[0] switch
{
    "runs" => Runs.Run(args[1..]),
    "threads" => Threads.Run(args[1..]),
    _ => Usage(),
};

static int Usage() { Console.Error.WriteLine("usage: probe runs|threads ..."); return 2; }
