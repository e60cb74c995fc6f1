/*
 * Parses the command line and runs one of two actions. The root command settles where the signing
 * key comes from, loads it, hands the folders and the signer to ContentBuilder.Build and prints
 * the result; make-key makes a key pair and builds nothing. Both actions return 0 for success and
 * 1 for a failure that they handle, and report such failures on standard error.
 */
using System.CommandLine;
using Corvid.Content;

var source = new Argument<DirectoryInfo>("SOURCE")
{
    Description = "The folder of readable sources.",
}.AcceptExistingOnly();
var output = new Argument<DirectoryInfo>("OUT") { Description = "Where to put installed/ and cdn/." };
var signingKey = new Option<FileInfo>("--signing-key")
{
    Description =
        $"The PEM file of the studio's ECDSA P-256 private key, which signs what the content server is given; by default the file that {ReleaseSigner.KeyVariable} names. Without one the output is unsigned.",
};
var keyPath = new Argument<FileInfo>("KEY") { Description = "Where to write the new private key." };
var makeKey = new Command(
    "make-key",
    "Makes a studio's key pair: the private key goes to KEY, readable by its owner alone, and the public key is printed."
)
{
    keyPath,
};
makeKey.SetAction(parsed =>
{
    string path = parsed.GetRequiredValue(keyPath).FullName;
    try
    {
        Console.WriteLine(ReleaseSigner.MakeKey(path));
        return 0;
    }
    catch (IOException error)
    {
        Console.Error.WriteLine($"{path}: The key was not made: {error.Message}");
        return 1;
    }
});
var command = new RootCommand("Builds a game's readable sources into the data that the client reads.")
{
    source,
    output,
    signingKey,
    makeKey,
};
command.SetAction(parsed =>
{
    EngineLog.Received += entry => Console.Error.WriteLine(entry.Text);
    string sourceFolder = parsed.GetRequiredValue(source).FullName;
    string outputFolder = parsed.GetRequiredValue(output).FullName;
    string? keyFile = parsed.GetValue(signingKey)?.FullName;
    // The option wins over the environment variable, which is read only when the option is absent.
    // An empty variable counts as no key, so the build goes on unsigned.
    if (string.IsNullOrEmpty(keyFile))
        keyFile = Environment.GetEnvironmentVariable(ReleaseSigner.KeyVariable);

    ReleaseSigner? signer = null;
    if (string.IsNullOrEmpty(keyFile))
    {
        Console.Error.WriteLine(
            $"The content server's files are unsigned: no signing key was given (--signing-key or {ReleaseSigner.KeyVariable}). A client whose installed settings name a public key refuses them."
        );
    }
    else
    {
        // A named key that Load rejects with an InvalidDataException ends the run before anything
        // is built, rather than falling back to unsigned output.
        try
        {
            signer = ReleaseSigner.Load(keyFile, sourceFolder, outputFolder);
        }
        catch (InvalidDataException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    // The signer may be null here, which using accepts; otherwise it must live until Build has
    // returned.
    using (signer)
    {
        BuildResult result = ContentBuilder.Build(sourceFolder, outputFolder, Console.WriteLine, signer: signer);
        foreach (string warning in result.Warnings)
            Console.Error.WriteLine($"warning: {warning}");
        foreach (string fault in result.Faults)
            Console.Error.WriteLine(fault);
        if (!result.Succeeded)
            Console.Error.WriteLine($"The content has {result.Faults.Count} fault(s); the output is unchanged.");
        return result.Succeeded ? 0 : 1;
    }
});
return command.Parse(args).Invoke();
