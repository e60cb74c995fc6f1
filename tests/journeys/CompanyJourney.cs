using System.Diagnostics;
using Corvid.SampleServer;
using CorvidEngine.UI;
using GameLogic;

namespace Corvid.Journeys;

/// <summary>
/// Two players come in in the other order than the rest of the journeys take: each still wears the look of its own name,
/// and a hero revived where the other stands comes back beside her, their name plates apart.
/// </summary>
public sealed class CompanyJourney : SampleJourney
{
    protected override void Play()
    {
        LaunchSample();
        WaitUntil(() => Shows("请输入角色名") && !Shows("资源版本"));
        using Process second = StartSecondClient("红袖");
        try
        {
            WaitUntil(() => ServerWorld.Players.Count == 1, seconds: 120f);
            Player her = ServerWorld.Players[0];
            Type(Assert.IsAssignableFrom<InputField>(GameObject.FindOfType<InputField>()), "旅人");
            Click("Enter");
            WaitForMap(Maps.Village);
            // The looks that the two have when 旅人 comes first.
            Assert.Equal((1, 2), (ServerHero.Model, her.Model));
            Assert.True(Apart(her) >= World.Elbow, $"He came in {Apart(her):0.00} m from her.");

            // She stands where the fallen come back to life, and he falls and comes back.
            ServerWorld.Put(her, Maps.HomeOf(Maps.Village));
            ServerWorld.SetHp(ServerHero, 0);
            WaitUntil(() => Shows("回城复活"));
            StepSeconds(0.5f);
            Click("Revive");
            WaitUntil(() => !Hero.IsDead && !Shows("回城复活"));
            Assert.InRange(Apart(her), World.Elbow, 2 * World.Elbow);
            WaitUntil(() =>
                EntityManager.Instance.Entities.GetValueOrDefault(her.Handle) is OtherPlayer { actor: { } body }
                && body.IsBodyReady()
                && Vector2.Distance(HeroPlace, new(ServerHero.Position.X, ServerHero.Position.Y)) < 0.1f
            );
            StepSeconds(1f);
            Screenshot("revived-beside-her");
        }
        finally
        {
            second.Kill();
        }
    }

    private double Apart(Player her) => System.Numerics.Vector2.Distance(ServerHero.Position, her.Position);
}
