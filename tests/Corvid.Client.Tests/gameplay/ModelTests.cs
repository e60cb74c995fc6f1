/*
 * Checks the lookups of the monster, item, avatar, pet and scene models against a few CSV rows
 * given in the constructor. Each expected value can be traced to one of those rows, to a fallback
 * row or to the answer for a missing one. The tests use shared model instances and static tables,
 * so the content is put in place before any model is asked.
 */
using GameState;
using SceneEditor;

namespace Corvid.Client.Tests;

public sealed class ModelTests : ClientTest
{
    /// <summary>
    /// The first line of each table names its columns, and a semicolon separates the values within
    /// one cell. Scene 2 has a blank area cell, which the rectangle test relies on.
    /// </summary>
    public ModelTests() =>
        UseContent(
            ("tables/monsterconfig.csv", "id\n1"),
            ("tables/qualityconfig.csv", "id\n3"),
            ("tables/mountoffsetconfig.csv", "id, adBoardOffset\n7, 1.5;2.5"),
            ("tables/petaiconfig.csv", "id\n1\n2"),
            ("tables/pet_common_config.csv", "id, heal_hp_rate, follow_skill_radius\n0, 0.4, 100;200"),
            ("tables/petbaseconfig.csv", "id, headIcon\n8, 31"),
            ("tables/sceneconfig.csv", "id, area, effect_switch\n1, 5, true\n2, , true")
        );

    [Fact]
    public void Lookups_fall_back_only_where_they_are_asked_to()
    {
        // The second argument is the id to fall back to. Row 5 is missing, and so is -1, which
        // gives null, while 1 finds a row.
        Assert.Null(MonsterModel.Instance().GetMonster(5, -1));
        Assert.Equal(1, MonsterModel.Instance().GetMonster(5, 1)?.id);
        // Jobs count from one: row 7 holds two offsets, so jobs 1 and 2 give 1.5 and 2.5, while 0
        // and 3 fall outside and give 0.
        Assert.Equal(
            [0f, 1.5f, 2.5f, 0f],
            Enumerable.Range(0, 4).Select(job => PlayerAvatarModel.Instance().GetAdBoardOffset(7, job))
        );
    }

    [Fact]
    public void The_qualities_need_no_initialising()
    {
        var quality = ItemsModel.qualityConfig.Get(3);
        Assert.NotNull(quality);
        ItemsModel.Init();
        // Init must not replace rows that were read before it was called.
        Assert.Same(quality, ItemsModel.qualityConfig.Get(3));
    }

    [Fact]
    public void The_pet_model_answers_from_its_tables_and_falls_back_to_the_default_row()
    {
        PetModel pets = PetModel.Instance();
        Assert.Equal(0.4f, PetModel.GetAIHealRatio());
        Assert.Equal([null, "采集", "驯养", null], ((int[])[0, 1, 5, 6]).Select(pets.GetPetAbilityName));
        // Pet 2 has its own row. Pet 9 has none and takes row 1, the second argument, but gets
        // null when that row, 7, is missing as well.
        Assert.Equal((2, 1, null), (pets.GetAIConfig(2, 1)?.id, pets.GetAIConfig(9, 1)?.id, pets.GetAIConfig(9, 7)));
        Assert.Equal(("icon_head_31", null), (pets.GetPetIconNameById(8), pets.GetPetIconNameById(9)));
        Assert.Equal("icon_item_12", ItemsModel.GetItemIconName(12));
    }

    [Fact]
    public void Attribute_rectangles_count_only_in_a_scene_that_lists_areas()
    {
        SceneModel scenes = SceneModel.Instance();
        SceneModel_M3 regions = SceneModel_M3.Instance();
        Assert.Equal((-1, false), (regions.GetRegionIdx(1, 1), scenes.GetCurSceneEffectSwitch()));
        Assert.Equal(
            ("scenemap/city01/config.ab", "scenemap/12/config.bytes"),
            (scenes.GetSceneFileName("city01"), scenes.GetSceneFileName(12))
        );
        AttributeArea rectangles =
        [
            new()
            {
                id = 7,
                left = 0f,
                bottom = 0f,
                right = 4f,
                top = 4f,
            },
        ];

        List<int> found = [];
        // The point (1, 1) lies inside the rectangle in both rounds. Scene 2 lists no area and
        // gives 0; scene 1 lists one and gives the rectangle's id, 7.
        foreach (ushort scene in (ushort[])[2, 1])
        {
            scenes.CurrentSceneConfig = new SceneEnterParam { Scene_id = scene };
            regions.InitAreaRegion(4, 4, rectangles);
            found.Add(regions.GetRegionIdx(1, 1));
        }
        Assert.Equal([0, 7], found);
        Assert.True(scenes.GetCurSceneEffectSwitch());
    }
}
