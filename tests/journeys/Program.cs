using Corvid.Journeys;

Corvid.Testing.BuiltCopies.Check();

// With "--play NAME [--window]" this process is one journey; otherwise it starts a process for each journey named.
// With "--unpack WRITABLE ARCHIVE FOLDER" it is a process that a journey kills half-way through an unpacking.
return args switch
{
    ["--play", var name, .. var rest] => Journey.Named(name).Run(inWindow: rest.Contains("--window")),
    ["--unpack", var writable, var archive, var folder] => UnpackJourney.Unpack(writable, archive, folder),
    _ => JourneyRunner.Run(args),
};
