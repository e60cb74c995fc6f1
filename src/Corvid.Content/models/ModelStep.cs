using CorvidEngine;

namespace Corvid.Content.Models;

/// <summary>Builds a model recipe, laid over its bases, into a glTF file.</summary>
internal sealed class ModelStep : ContentStep
{
    private const string Ending = ".model.json";
    private const int MostBases = 16;

    public override string[] Endings => [Ending];
    public override bool RunsInParallel => true;

    public override void Build(SourceFile source)
    {
        ModelRecipe recipe = Resolve(source, source.Json, "/" + source.Path, 0);

        // A recipe that lies outside what is shipped only serves others as their base.
        if (source.Faults.Count == 0 && ContentFile.HasDestination(source.Path))
            source.Emit(".glb", ModelWriter.Write(recipe));
    }

    /// <summary>Reads a recipe for another step. The path starts at the top of the sources and has no ending.</summary>
    public static ModelRecipe Read(SourceFile source, string path) =>
        Resolve(source, source.ReadJson(path + Ending), path + Ending, 0);

    private static ModelRecipe Resolve(SourceFile source, StoredValue json, string path, int depth)
    {
        ModelRecipe recipe = json.Fill(new ModelRecipe());
        if (recipe.Base.Length == 0)
            return recipe;
        if (depth == MostBases)
            throw new AssetException("The recipe's bases go round in a circle.");

        string basePath =
            (recipe.Base.StartsWith('/') ? "" : path[..(path.LastIndexOf('/') + 1)]) + recipe.Base + Ending;
        return recipe.Over(Resolve(source, source.ReadJson(basePath), basePath, depth + 1));
    }
}
