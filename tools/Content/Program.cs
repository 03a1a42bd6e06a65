using Content;

return Cli.Run(args);
