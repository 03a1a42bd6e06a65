using Content;

// Steps that other parts of the build add (the UI package compiler) go in this list.
return Cli.Run(args, []);
