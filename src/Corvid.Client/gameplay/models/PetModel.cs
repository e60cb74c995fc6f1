using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Owns the pet tables.</summary>
public sealed class PetModel : Singleton<PetModel>
{
    private static readonly string[] PetAbilityNames = ["采集", "炼丹", "炼器", "炼符", "驯养"];

    private readonly RawDataIntDictionary<pet_property_base_conf> _properties =
        pet_property_base_conf.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<pettalentconfig> _talents = pettalentconfig.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<pet_common_config> _common = pet_common_config.CreateRawDataIntDictionary();

    public RawDataIntDictionary<petbaseconfig> PetBaseConfig { get; } = petbaseconfig.CreateRawDataIntDictionary();

    public RawDataIntDictionary<petaiconfig> PetAIConfig { get; } = petaiconfig.CreateRawDataIntDictionary();

    /// <summary>What all pets share.</summary>
    public pet_common_config? mPetCommonConfig => _common.Get(0);

    public static float GetAIHealRatio() => Instance().mPetCommonConfig?.heal_hp_rate ?? 0f;

    /// <summary>Abilities count from 1.</summary>
    public string? GetPetAbilityName(int abilityID) => PetAbilityNames.ElementAtOrDefault(abilityID - 1);

    public petbaseconfig? GetPetbaseInfo(int PetID) => PetBaseConfig.Get(PetID);

    public pet_property_base_conf? GetPetPopertyBaseConf(int id) => _properties.Get(id);

    public pettalentconfig? GetTalent(int id) => _talents.Get(id);

    public petaiconfig? GetAIConfig(int id, int defaultid) => PetAIConfig.Get(id) ?? PetAIConfig.Get(defaultid);

    public string? GetPetIconNameById(int petId) =>
        GetPetbaseInfo(petId) is { } pet ? $"icon_head_{pet.headIcon}" : null;

    public void InitConfig()
    {
        PetBaseConfig.Get(0);
        PetAIConfig.Get(0);
        _properties.Get(0);
        _talents.Get(0);
    }
}
