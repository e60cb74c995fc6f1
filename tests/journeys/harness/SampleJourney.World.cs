using Corvid.SampleServer;
using Framework;
using GameLogic;
using GameState;
using SceneMap;

namespace Corvid.Journeys;

// The player in the sample's world. Places are (x, z) in metres.
public abstract partial class SampleJourney
{
    protected static PlayerAvatar Hero => Assert.IsType<PlayerAvatar>(PlayerAvatarControl.PlayerAvatar);

    protected static Vector2 HeroPlace => new(Hero.Transform.Position.X, Hero.Transform.Position.Z);

    protected World ServerWorld => Server.Get<World>();

    /// <summary>The hero as the server has it.</summary>
    protected Player ServerHero => Assert.IsType<Player>(ServerWorld.Find(Hero.Handle));

    protected static Creature CreatureOf(Entity entity) => EntityManager.Instance.Entities[entity.Handle];

    /// <summary>
    /// A piece of the main screen by its path there: a bare name alone could find a piece of another window first, such
    /// as the notices' panel of the same name as the hero's.
    /// </summary>
    protected static GameObject? MainScreenPiece(string path) =>
        GameObject
            .Find("Player/Portrait")
            .OrNull()
            ?.Transform.Parent.OrNull()
            ?.Parent.OrNull()
            ?.Find(path)
            .OrNull()
            ?.GameObject;

    protected static Vector2 ScreenPointOf(Vector3 point) =>
        (Vector2)GameFrame.mainMapCamera!.WorldToScreenPoint(point);

    /// <summary>Logs in, and runs until the village can be played.</summary>
    protected void EnterWorld(string name = "旅人", params string[] settings)
    {
        LogIn(name, settings);
        WaitForMap(Maps.Village);
    }

    /// <summary>Runs until a map is loaded and the loading screen has gone.</summary>
    protected void WaitForMap(int map) =>
        WaitUntil(() =>
            ServerWorld.Players.Any(player => player.Handle == PlayerAvatarControl.PlayerHandle && player.Map == map)
            && MapManager.Instance.IsSceneAllReady
            && !Shows("资源版本")
        );

    /// <summary>Has the server put the hero somewhere in its map.</summary>
    protected void PutHero(float x, float z)
    {
        ServerWorld.Put(ServerHero, new(x, z));
        WaitUntil(() => Vector2.Distance(HeroPlace, new(x, z)) < 0.1f);
        StepSeconds(0.5f);
    }

    protected void ClickGround(float x, float z) =>
        Click(ScreenPointOf(Common.PhysicsUtil.GetTerrainPosition(new Vector3(x, 0f, z))));

    protected void Click(Entity entity) => Click(ScreenPointOf(CreatureOf(entity).GetHitMassCenter()));

    /// <summary>Someone the hero has never met, with this chat id, says a line in the world channel.</summary>
    protected void SayInTheWorld(int stranger, string text) =>
        ServerHero.Session.Send(
            new Message(9, 1)
                .UShort(0)
                .Byte(1)
                .Byte(0)
                .Int(stranger)
                .Int(1)
                .String("旁观者")
                .UShort(30)
                .Byte(1)
                .Byte(1)
                .Int(0)
                .Byte(0)
                .Byte(0)
                .Byte(0)
                .String(text)
        );
}
