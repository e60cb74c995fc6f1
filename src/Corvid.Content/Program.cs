using System.CommandLine;
using Corvid.Content;

var source = new Argument<DirectoryInfo>("SOURCE")
{
    Description = "The folder of readable sources.",
}.AcceptExistingOnly();
var output = new Argument<DirectoryInfo>("OUT") { Description = "Where to put installed/ and cdn/." };
var command = new RootCommand("Builds a game's readable sources into the data that the client reads.")
{
    source,
    output,
};
command.SetAction(parsed =>
{
    EngineLog.Received += entry => Console.Error.WriteLine(entry.Text);
    BuildResult result = ContentBuilder.Build(
        parsed.GetRequiredValue(source).FullName,
        parsed.GetRequiredValue(output).FullName,
        Console.WriteLine
    );
    foreach (string warning in result.Warnings)
        Console.Error.WriteLine($"warning: {warning}");
    foreach (string fault in result.Faults)
        Console.Error.WriteLine(fault);
    if (!result.Succeeded)
        Console.Error.WriteLine($"The content has {result.Faults.Count} fault(s); the output is unchanged.");
    return result.Succeeded ? 0 : 1;
});
return command.Parse(args).Invoke();
