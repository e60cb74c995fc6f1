namespace Corvid.Content;

/// <summary>
/// Turns the sources of one kind into the files that the client reads. Declaring a subclass is all it takes to add a
/// step. What it emits is remembered, so it must depend only on what it reads through its <see cref="SourceFile"/>.
/// </summary>
public abstract class ContentStep
{
    /// <summary>The file endings that it claims, such as ".picture.json". The longest that fits a file decides.</summary>
    public abstract string[] Endings { get; }

    /// <summary>Whether several files may be built at once. A step that makes engine objects must not allow it.</summary>
    public virtual bool RunsInParallel => false;

    /// <summary>An exception counts as a fault of the file.</summary>
    public abstract void Build(SourceFile source);
}
