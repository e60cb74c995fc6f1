using GameState;

namespace Corvid.Client.Tests;

public sealed class ModelTests : ClientTest
{
    public ModelTests() =>
        UseContent(
            ("tables/monsterconfig.csv", "id\n1"),
            ("tables/qualityconfig.csv", "id\n3"),
            ("tables/mountoffsetconfig.csv", "id, adBoardOffset\n7, 1.5;2.5")
        );

    [Fact]
    public void Lookups_fall_back_only_where_they_are_asked_to()
    {
        Assert.Null(MonsterModel.Instance().GetMonster(5, -1));
        Assert.Equal(1, MonsterModel.Instance().GetMonster(5, 1)?.id);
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
        Assert.Same(quality, ItemsModel.qualityConfig.Get(3));
    }
}
