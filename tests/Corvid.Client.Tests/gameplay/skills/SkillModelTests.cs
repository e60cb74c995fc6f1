using GameState;

namespace Corvid.Client.Tests;

public sealed class SkillModelTests : CombatTest
{
    public SkillModelTests()
        : base(
            ("tables/commonconfig.csv", "id, combo_time\n0, 1500"),
            ("tables/skilllookup.csv", "id, mainEffectIDS\n1, 1")
        ) { }

    [Fact]
    public void LoadingTheGameTablesTakesTheComboWindowFromTheCommonSettingsOnce()
    {
        SkillModel model = SkillModel.Instance();
        Assert.Equal((false, 5f), (model.IsInited, model.ComboInterval));

        model.InitConfig();
        Assert.True(model.IsInited);
        Near.Equal(1.5f, model.ComboInterval);

        model.ComboInterval = 2f;
        model.InitConfig();
        Assert.Equal(2f, model.ComboInterval);
    }
}
