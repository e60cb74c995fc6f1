using System.Text.Json;
using System.Text.Json.Serialization;
using ActorSystem;

namespace GameLogic;

/// <summary>Says where the table of bodies is, and which table serves each body part.</summary>
public sealed class EntityBodyPartLoadConfig
{
    public string bodyConfig { get; init; } = "";
    public List<EntityBodyPartLoadConfigFile> loadConfig { get; init; } = [];
    public List<EntityBodyPartLoadConfigRedirect> redirect { get; init; } = [];

    public static EntityBodyPartLoadConfig Parse(string json) =>
        JsonSerializer.Deserialize(json, EntityBodyPartLoadConfigJson.Default.EntityBodyPartLoadConfig) ?? new();

    /// <summary>Opens these tables, and those of wings, treasures, halos and runes.</summary>
    public void Load()
    {
        ActorModelBuilder.SetupBodyParts();
        ActorModelBuilder.LoadBodyConfig(bodyConfig);
        foreach ((string file, eBodyParts part) in loadConfig)
        {
            if (part == eBodyParts.COMMON)
                ActorModelBuilder.LoadCommomAttachConfig(file);
            else
                ActorModelBuilder.LoadConfig(part, file);
        }
        foreach ((eBodyParts source, eBodyParts sharer) in redirect)
            ActorModelBuilder.RedirectConfig(source, sharer);

        ActorModelBuilder.LoadWingShowConfig();
        ActorModelBuilder.LoadZhiBaoConfig();
        ActorModelBuilder.LoadHaloConfig();
        ActorModelBuilder.LoadRuneConfig();
    }
}

/// <summary>The reader of the table, made when the client is built, so that the first start does not look the classes over.</summary>
[JsonSerializable(typeof(EntityBodyPartLoadConfig))]
internal sealed partial class EntityBodyPartLoadConfigJson : JsonSerializerContext;
