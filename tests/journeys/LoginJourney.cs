/*
 * Plays one session from update to login against the sample's content server and game server,
 * making each of them fail before it is let answer. The steps run in a fixed order because each
 * uses what the last one left: the update ends at the name prompt, the login leaves one open
 * session, and that session is then stalled. The last step launches the client afresh in a loop.
 */
using Corvid.SampleServer;
using CorvidEngine.UI;
using Framework;
using GameState;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>From an empty data folder to the game, past a content server and a game server that each fail once.</summary>
public sealed class LoginJourney : SampleJourney
{
    private const string FileList = "assetbundleServerInfo.bytes";

    protected override void Play()
    {
        Update();
        LogInByHand();
        SitOutSilence();
        Quit();
        QuitAtEveryStage();
    }

    private void Update()
    {
        LaunchSample();
        ContentServer cdn = Server.Get<ContentServer>();
        cdn.Mishaps[FileList] = ContentServer.Mishap.NotFound;
        WaitUntil(() => Shows("无法连接更新服务器"));
        Screenshot("no-update");

        cdn.Mishaps.Clear();
        Click("Retry");
        WaitUntil(() => Shows("正在进入游戏"));
        Screenshot("loading");
        // The prompt alone is not enough: the version text must be gone too before the picture is
        // taken.
        WaitUntil(() => Shows("请输入角色名") && !Shows("资源版本"));
        Screenshot("window");
    }

    private void LogInByHand()
    {
        InputField name = Assert.IsAssignableFrom<InputField>(GameObject.FindOfType<InputField>());
        Click("Enter");
        Assert.True(Shows("请先输入角色名"));
        Type(name, "旅/人");
        Click("Enter");
        WaitUntil(() => Shows("不含符号"));

        // Each accepted session is reset at once, so a valid name gets as far as connecting and
        // fails there. Setting this back to null below lets the retry through.
        Server.Accepted = session => session.Reset();
        Type(name, "旅人");
        Click("Enter");
        WaitUntil(() => Shows("无法连接服务器"));
        StepSeconds(0.5f);
        Screenshot("no-server");

        Server.Accepted = null;
        Click("Accept");
        WaitUntil(() => GameInterface.PingTime > 0 && GameUtilityControl.ServerTime > 0);
        Assert.Equal(["旅人"], Server.Get<Login>().Names.Values);
        WaitUntil(() => Shows($"{Math.Min(GameInterface.PingTime, 400)}ms"));
    }

    private void SitOutSilence()
    {
        Assert.Single(Server.Sessions).IsStalled = true;
        WaitUntil(() => Shows("服务器长时间没有响应"), seconds: 90f);
        Assert.Equal(eApplicationState.eLogin, CurrentState);
    }

    private void QuitAtEveryStage()
    {
        // Quits 1, 4, 7 and so on frames after a launch, until a run has got as far as the login.
        for (int frames = 1; ; frames += 3)
        {
            LaunchSample();
            Step(frames);
            bool isAtLogin = CurrentState == eApplicationState.eLogin;
            Quit();
            if (isAtLogin)
                return;
        }
    }
}
