namespace Corvid.Content;

/// <summary>
/// A step that sees the finished packages and may change the output, such as a version list. Declaring a subclass adds
/// it; it runs in every build that has a change and no fault so far.
/// </summary>
public abstract class FinalStep
{
    public abstract void Run(ContentOutput output);
}
