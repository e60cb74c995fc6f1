/*
 * Turns each trap path's list of points into points that also carry the share of the path's length
 * reached there. Build rejects repeated ids, then has Measure convert each recipe and encodes the
 * results keyed by id.
 */
namespace Corvid.Content.Maps;

/// <summary>Builds the paths of moving traps, given as lists of offsets by id, into the client's path file.</summary>
internal sealed class TrapPathStep : ContentStep
{
    public override string[] Endings { get; } = [".paths.json"];

    public override void Build(SourceFile source)
    {
        List<Recipe> recipes = source.Json.As<List<Recipe>>([]);
        // Checked first because ToDictionary would throw on a repeated key with a less helpful
        // message.
        if (recipes.DistinctBy(recipe => recipe.Id).Count() != recipes.Count)
            throw new AssetException("Two paths have the same id.");
        source.Emit(".bytes", PathInfomation.Encode(recipes.ToDictionary(recipe => recipe.Id, Measure)));
    }

    private static PathInfomation Measure(Recipe recipe)
    {
        // Running length at each point: (0,0), (3,4), (3,10) give 0, 5 and 11, and so shares of 0,
        // about 0.45 and 1.
        float[] reached = new float[recipe.Points.Length];
        for (int index = 1; index < reached.Length; index++)
            reached[index] = reached[index - 1] + Vector2.Distance(recipe.Points[index - 1], recipe.Points[index]);
        // Fails for no points, a single point, or points that all coincide, so the division below
        // never meets a zero length.
        if (reached is not [.., > 0f and var length])
            throw new AssetException($"Path {recipe.Id} has no length.");

        return new PathInfomation
        {
            id = recipe.Id,
            name = recipe.Name,
            distance = length,
            points = [.. recipe.Points.Zip(reached, (point, metres) => new PathPoint(point, metres / length))],
        };
    }

    private sealed class Recipe
    {
        public int Id = 0;
        public string Name = "";
        public Vector2[] Points = [];
    }
}
