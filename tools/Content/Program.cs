using Content;

if (args.Length > 0 && args[0] == "views") return Content.Packages.ViewCommand.Run(RepoRoot.Find());

// Steps that other parts of the build add (the UI package compiler) go in this list.
return Cli.Run(args, [new Content.Packages.PackageStep()]);
