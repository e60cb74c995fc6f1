/// <summary>A link in the present text of a <see cref="LinkImageText"/>.</summary>
/// <param name="id">Where the colour tag before its name ends in the output text.</param>
public sealed record HrefInfo(int id, string name, string val, Color color)
{
    /// <summary>The first vertex of its name.</summary>
    public int startIndex { get; set; }

    /// <summary>The last vertex of its name.</summary>
    public int endIndex { get; set; } = -1;

    /// <summary>One for each line that it covers, in the text's own space.</summary>
    public List<Rect> boxes { get; } = [];
}
