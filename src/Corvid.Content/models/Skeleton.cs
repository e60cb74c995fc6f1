/*
 * Builds the whole joint list in its constructor: it copies the written joints, adds a mirrored
 * twin for each left one, then calls Find on every name. Find makes missing parents first by
 * recursion, so list order is safe for one pass from root to leaf.
 */
using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>The joints of a recipe with their right-hand twins, parents before children.</summary>
internal sealed class Skeleton
{
    private readonly Dictionary<string, JointRecipe> _written;
    private readonly HashSet<string> _begun = [];
    private readonly float _scale;

    public Skeleton(ModelRecipe recipe)
    {
        (_written, _scale) = (new(recipe.Joints), recipe.Scale);
        // TryAdd lets a right-hand joint that the recipe writes out win over the mirrored one.
        foreach ((string name, JointRecipe left) in recipe.Joints.Where(joint => Sides.IsLeft(joint.Key)))
            _written.TryAdd(
                Sides.Opposite(name),
                new JointRecipe
                {
                    Parent = Sides.Opposite(left.Parent),
                    At = Sides.MirrorPoint(left.At),
                    Turn = Sides.MirrorAngles(left.Turn),
                }
            );
        foreach (string name in _written.Keys)
            Find(name);
    }

    public List<Joint> Joints { get; } = [];

    public Joint Find(string name)
    {
        if (Joints.Find(joint => joint.Name == name) is { } known)
            return known;
        if (!_written.TryGetValue(name, out JointRecipe? written))
            throw new AssetException($"There is no joint '{name}'.");
        // A name begun but not yet in Joints is still waiting for its parent, so meeting it again
        // means a loop.
        if (!_begun.Add(name))
            throw new AssetException($"The joint '{name}' hangs on itself.");

        var made = new Joint(
            name,
            written.Parent.Length > 0 ? Find(written.Parent) : null,
            written.At * _scale,
            Quaternion.Euler(written.Turn)
        );
        Joints.Add(made);
        return made;
    }
}
