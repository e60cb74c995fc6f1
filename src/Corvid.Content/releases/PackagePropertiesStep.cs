using AssetBundleBuilder;

namespace Corvid.Content;

/// <summary>Turns a ".preload.json", which holds the properties of packages by their names, into the file that the client reads.</summary>
internal sealed class PackagePropertiesStep : ContentStep
{
    public override string[] Endings => [".preload.json"];

    public override void Build(SourceFile source) =>
        source.Emit(
            ".bytes",
            AssetbundleProperty.Encode([
                .. source.Json.Members().Select(member => member.Fill(new AssetbundleProp { abname = member.Key })),
            ])
        );
}
