using Corvid.Journeys;

Corvid.Testing.BuiltCopies.Check();

// With "--play NAME [--window]" this process is one journey; otherwise it starts a process for each journey named.
return args is ["--play", var name, .. var rest]
    ? Journey.Named(name).Run(inWindow: rest.Contains("--window"))
    : JourneyRunner.Run(args);
