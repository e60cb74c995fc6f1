using ConfigData;
using CorvidCommon;

namespace GameState;

/// <summary>Owns the pet tables.</summary>
public sealed class PetModel : Singleton<PetModel>
{
    /// <summary>Abilities count from 1.</summary>
    public readonly string[] PetAbilityNames = ["采集", "炼丹", "炼器", "炼符", "驯养"];

    /// <summary>The pets that are out fighting.</summary>
    public readonly HashSet<int> mPetInTheBattleField = [];

    private readonly RawDataIntDictionary<petbaseconfig> mPetbaseconfig = petbaseconfig.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<petaiconfig> mPetaiconfig = petaiconfig.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<pet_property_base_conf> mPetPopertyBaseConf =
        pet_property_base_conf.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<pettalentconfig> mPetTalentConfig =
        pettalentconfig.CreateRawDataIntDictionary();
    private readonly RawDataIntDictionary<pet_common_config> mPetCommonConfigDict =
        pet_common_config.CreateRawDataIntDictionary();

    // Field initialisers run in the order written, so the tables exist before the shared row is fetched.
    public PetModel() => mPetCommonConfig = mPetCommonConfigDict.Get(0);

    public RawDataIntDictionary<petbaseconfig> PetBaseConfig => mPetbaseconfig;

    public RawDataIntDictionary<petaiconfig> PetAIConfig => mPetaiconfig;

    /// <summary>What all pets share.</summary>
    public readonly pet_common_config? mPetCommonConfig;

    public static float GetAIHealRatio() => Instance().mPetCommonConfig?.heal_hp_rate ?? 0f;

    public string? GetPetAbilityName(int abilityID) => PetAbilityNames.ElementAtOrDefault(abilityID - 1);

    public petbaseconfig? GetPetbaseInfo(int PetID) => mPetbaseconfig.Get(PetID);

    public pet_property_base_conf? GetPetPopertyBaseConf(int id) => mPetPopertyBaseConf.Get(id);

    public pettalentconfig? GetTalent(int id) => mPetTalentConfig.Get(id);

    /// <summary>The row of <paramref name="id"/>, else that of <paramref name="defaultid"/>. The table is read whole at the first ask.</summary>
    public petaiconfig? GetAIConfig(int id, int defaultid)
    {
        mPetaiconfig.ReadAll();
        return mPetaiconfig.Get(id) ?? mPetaiconfig.Get(defaultid);
    }

    public string? GetPetIconNameById(int petId) =>
        GetPetbaseInfo(petId) is { } pet ? $"icon_head_{pet.headIcon}" : null;

    public void InitConfig()
    {
        mPetbaseconfig.Get(0);
        mPetaiconfig.Get(0);
        mPetPopertyBaseConf.Get(0);
        mPetTalentConfig.Get(0);
    }
}
