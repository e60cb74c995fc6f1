/*
 * Fills a configuration from JSON, checks its paths, completes their weights and emits its saved
 * form; a broken rule throws, so nothing is emitted.
 */
using GameEffects;

namespace Corvid.Content;

/// <summary>Builds a ballistics configuration into the client's binary form.</summary>
internal sealed class BallisticsStep : ContentStep
{
    public override string[] Endings { get; } = [".ballistics.json"];

    public override void Build(SourceFile source)
    {
        EffectBallisticsConfig config = source.Json.Fill(new EffectBallisticsConfig());
        // Attach needs one point per path and other types two, but Line is exempt and may have no
        // paths.
        int fewestPoints = config.PathType == ePathType.Attach ? 1 : 2;
        if (
            config.PathType != ePathType.Line
            && (config.Paths.Length == 0 || config.Paths.Any(path => path.Points.Length < fewestPoints))
        )
            throw new AssetException($"It needs paths, each with at least {fewestPoints} of its points.");
        Array.ForEach(config.Paths, CompleteWeights);

        using var bytes = new MemoryStream();
        config.Save(new BinaryWriter(bytes));
        source.Emit(".bytes", bytes.ToArray());
    }

    private static void CompleteWeights(EffectBallisticsPath path)
    {
        int count = path.Points.Length;
        // Omitted weights spread evenly from 0 to 1: three points get 0, 0.5 and 1. The Max gives
        // a single point 0 instead of dividing by zero.
        if (path.Weights.Length == 0)
            path.Weights = [.. Enumerable.Range(0, count).Select(index => index / MathF.Max(count - 1, 1f))];
        else if (path.Weights.Length != count)
            throw new AssetException("A path needs a weight for each of its points, or none.");
    }
}
