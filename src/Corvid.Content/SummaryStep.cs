namespace Corvid.Content;

/// <summary>
/// A step that sees every built file before packing and may add more, such as a lookup over all sprites. Declaring a
/// subclass adds it; it runs in every build that has a change.
/// </summary>
public abstract class SummaryStep
{
    public abstract void Run(ContentTree tree);
}
