using ActorSystem;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CSGUI;

namespace Corvid.Journeys;

/// <summary>
/// The server dresses a hero in red by the name, as it does 红袖. That hero's own window and the steed's window show the
/// figure as it is dressed in the world, and on foot, as it walks there; the window's stage shows the hero with the
/// ponytail that he wears in the world; the steed window's button mounts the hero.
/// </summary>
public sealed class WardrobeJourney : SampleJourney
{
    private const int Red = 2;
    private const int Ponytail = 2;

    protected override void Play()
    {
        EnterWorld("红袖");
        WaitUntil(() => Hero.actor is { } body && body.IsBodyReady());
        Assert.Equal((Red, Ponytail), (BodyOf(Hero.actor), HairOf(Hero.actor)));
        float plateOnFoot = Hero.BillBoardPosition.Y - Hero.Transform.Position.Y;
        float textAbovePlate = Hero.FloatingTextPosition.Y - Hero.BillBoardPosition.Y;

        PressKeys(Key.C);
        WaitUntil(() => GameObject.FindAllOfType<RawImageEx>() is [{ Preview: { } figure }] && figure.IsBodyReady());
        Assert.Equal(Red, BodyOf(Assert.Single(GameObject.FindAllOfType<RawImageEx>()).Preview));
        Screenshot("character");
        Click("Skill");
        WaitUntil(() =>
            UIActorScene.Instance.OrNull()?.mPlayers.GetValueOrDefault(1) is { IsBodyLoaded: true, Body: { } body }
            && HairOf(body) != 0
        );
        Assert.Equal(Ponytail, HairOf(UIActorScene.Instance!.mPlayers[1].Body));
        StepSeconds(0.5f);
        Screenshot("stage");
        Click("Back");
        WaitUntil(() => !Shows("再次释放"));
        PressKeys(Key.C);
        WaitUntil(() => GameObject.FindAllOfType<RawImageEx>().Count == 0);

        PressKeys(Key.V);
        WaitUntil(() =>
            GameObject
                .FindAllOfType<CSGUI3DDisplayStandUIComponent>()
                .Find(stand => stand.Transform.Parent!.Name == "Rider")
                is { Preview: { } rider }
            && rider.IsBodyReady()
        );
        Actor rider = Rider()!;
        Assert.Equal(Red, BodyOf(rider));
        Assert.Null(rider.mActiveMountActor);
        Assert.True(Shows("上马") && !Shows("下马"), "The window has the hero in the saddle.");
        Screenshot("mount");

        // The window's button mounts the hero in the world, and the figure follows him up and down again.
        Click("Frame/Body/Ride");
        WaitUntil(() =>
            Hero.IsMounting()
            && Hero.actor!.mActiveMountActor.IsAlive()
            && Rider() is { mActiveMountActor: { } steed }
            && steed.IsAlive()
            && Shows("下马")
        );
        Assert.Equal((Steeds.Steed, Steeds.Steed), (ServerHero.Mount, (uint)Hero.actor!.mMountID));
        StepSeconds(0.5f);
        Screenshot("mounted");
        // The plate rides with the hero: as high above a rider's head as above a walker's. A rider's head is about a
        // metre above the saddle, where the body sits.
        float seat = Hero.BodyTransform!.Position.Y - Hero.Transform.Position.Y;
        float plateMounted = Hero.BillBoardPosition.Y - Hero.Transform.Position.Y;
        Assert.InRange(plateMounted - seat, plateOnFoot - 1f, plateOnFoot - 0.5f);
        // The floating texts rise with the plate.
        Assert.Equal(textAbovePlate, Hero.FloatingTextPosition.Y - Hero.BillBoardPosition.Y, 0.01f);
        PressKeys(Key.V);
        WaitUntil(() => Rider() is null);
        StepSeconds(0.5f);
        Screenshot("riding");
        PressKeys(Key.V);
        WaitUntil(() => Rider() is { mActiveMountActor: { } steed } && steed.IsAlive() && Shows("下马"));
        Click("Frame/Body/Ride");
        WaitUntil(() => !Hero.IsMounting() && Rider() is { mActiveMountActor: null } && Shows("上马"));
        Assert.Equal(0u, ServerHero.Mount);
        // On foot again, the plate and the floating texts come back down to a walker's height.
        StepSeconds(0.5f);
        Assert.Equal(plateOnFoot, Hero.BillBoardPosition.Y - Hero.Transform.Position.Y, 0.01f);
        Assert.Equal(textAbovePlate, Hero.FloatingTextPosition.Y - Hero.BillBoardPosition.Y, 0.01f);

        // A fallen hero stays on foot: the server refuses and says why. The death window covers the steed window,
        // so its button's own call asks.
        ServerWorld.SetHp(ServerHero, 0);
        WaitUntil(() => Hero.IsDead && Shows("回城复活"));
        Scripts.DoString("require('lua.hero.mount_window'):OnRide()");
        WaitUntil(() => Shows(Steeds.DeadText));
        StepSeconds(1f);
        Assert.Equal(0u, ServerHero.Mount);
        Assert.False(Hero.IsMounting());
        Screenshot("fallen");
        Click("Revive");
        WaitUntil(() => !Hero.IsDead && !Shows("回城复活"));
    }

    private static Actor? Rider() =>
        GameObject
            .FindAllOfType<CSGUI3DDisplayStandUIComponent>()
            .Find(stand => stand.Transform.Parent!.Name == "Rider")
            .OrNull()
            ?.Preview;

    private static int BodyOf(Actor? figure) => figure!.modelBuilder.GetAttachmentID("BODY");

    private static int HairOf(Actor? figure) => figure!.modelBuilder.GetAttachmentID(nameof(eBodyParts.HP_HAIR));
}
