/*
 * Runs short Lua scripts against the engine's classes and compares the results, rendered as text,
 * with expected strings. The constructor first defines the globals Engine, root and child, which
 * the scripts in the test methods then build on. One theory covers calls that finish at once. The
 * facts cover exchanges that need both sides: the script registers a function, C# steps time or
 * raises a notice, and a later script reads the globals that the function set.
 */
using Corvid.Scripting;
using CorvidEngine.Audio;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public class PlatformApiTests : ScriptTest
{
    /// <summary>
    /// xUnit constructs the class anew for each case, so each one begins by making root and child
    /// again. The names are assigned without local because later chunks must still see them.
    /// </summary>
    public PlatformApiTests() =>
        Run(
            """
            Engine = CorvidEngine
            root = Engine.GameObject.New('root')
            child = Engine.GameObject.New('child')
            child.transform:SetParent(root.transform)
            """
        );

    /// <summary>
    /// The code may be a bare expression list or statements ending in return. Some numbers follow
    /// from geometry: a ray going down from y = 5 meets the top of the box on root at 0.5, hence
    /// 4.5, and a centred rectangle 20 high has its upper corner at 10. Engine lists and arrays
    /// count from 0, so list[0] is the longest name after the sort. The rawget cases show that a
    /// class is absent from the Engine table until it is first indexed.
    /// </summary>
    [Theory]
    [InlineData(
        "root.transform.position = Vector3(1, 2, 3) return child.transform.position.z, root.transform:Find('child').gameObject == child",
        "3 true"
    )]
    [InlineData(
        "local text = child:AddComponent('Text') text.text = '你好' text.alignment = Engine.Alignment.Center return text.text, text.alignment:ToInt(), text.name",
        "你好 4 child"
    )]
    [InlineData(
        "child:AddComponent('Image') child:SetActive(false) return root:GetComponentInChildren('Graphic'), #root.transform:GetComponentsInChildren('Graphic', true)",
        "nil 1"
    )]
    [InlineData(
        "root:AddComponent('CanvasGroup').alpha = 0.5 return child.transform:GetComponentInParent('CanvasGroup').alpha, child:GetComponentInParent('Camera')",
        "0.5 nil"
    )]
    [InlineData(
        "local copy = Engine.GameObject.Instantiate(child, root.transform) Engine.GameObject.DestroyImmediate(child) return root.transform.childCount, child == nil, copy == nil",
        "1 true false"
    )]
    [InlineData(
        "local rect = child:AddComponent('RectTransform') rect.sizeDelta = Vector2(40, 20) return rect.rect.width, rect:GetWorldCorners()[2].y",
        "40 10"
    )]
    [InlineData(
        "local material = Engine.Material.New('Unlit') material:SetFloat('_Glow', 2) return material:GetFloat(Engine.Shader.PropertyToId('_Glow'))",
        "2"
    )]
    [InlineData(
        "root:AddComponent('BoxCollider') local found, hit = Engine.Physics.Raycast(Engine.Ray.New(Vector3(0, 5, 0), Vector3(0, -1, 0)), nil) return found, hit.distance, hit.transform.name",
        "true 4.5 root"
    )]
    [InlineData(
        "local list = CS.List_CorvidEngine_GameObject.New() list:Add(root) list:Add(child) list:Sort(function(a, b) return #b.name - #a.name end) return #list, list[0].name",
        "2 child"
    )]
    [InlineData("rawget(Engine, 'RenderTexture'), Engine.RenderTexture.New(8, 4).height", "nil 4")]
    [InlineData(
        "rawget(Engine, 'RenderTexture'), require('CorvidEngine.RenderTexture') == Engine.RenderTexture",
        "nil true"
    )]
    [InlineData("Engine.Input.IsHeld(Engine.Key.A), Engine.Screen.width", "false 1280")]
    [InlineData(
        "Profiler.BeginSample('a') Profiler.EndSample() return Profiler.Report():match('a: 1 calls'), (pcall(Profiler.EndSample))",
        "a: 1 calls false"
    )]
    public void ScriptsReachThePlatform(string code, string expected) => Assert.Equal(expected, Show(code));

    /// <summary>
    /// Removal works only if the function converts to an equal delegate both times. Turning the
    /// toggle on adds 'true' and then '!'; after the removal, turning it off adds just the second
    /// '!'. The table given to Listener_bool arrives as self.
    /// </summary>
    [Fact]
    public void AListenerIsRemovedByTheSameFunction()
    {
        Run(
            """
            heard = ''
            function onChange(isOn) heard = heard .. tostring(isOn) end
            toggle = child:AddComponent('Toggle')
            toggle.valueChanged:AddListener(onChange)
            toggle.valueChanged:AddListener(Engine.Events.Listener_bool(function(self) heard = heard .. self.mark end, { mark = '!' }))
            toggle.isOn = true
            toggle.valueChanged:RemoveListener(onChange)
            toggle.isOn = false
            """
        );
        Assert.Equal("true!!", Eval<string>("heard"));
    }

    [Fact]
    public void TweensRunAndCallBack()
    {
        // Tweening can be local to the chunk, but done and count must be globals, because Show
        // reads them from another chunk.
        Run(
            """
            local Tweening = Engine.Tweening
            root.transform:TweenMove(Vector3(10, 0, 0), 1):SetEase(Tweening.Ease.Linear):OnComplete(function() done = true end)
            Tweening.Tweens.Count(0, 100, 1, function(value) count = value end)
            """
        );
        // Half of the one-second linear move puts x at 5, and the completion callback has not run,
        // so done is still nil.
        Step(0.5f);
        Assert.Equal("5 nil", Show("root.transform.position.x, done"));
        // The total is now 1.1 seconds, past the end of both tweens, so the values stop at 10 and
        // 100 instead of overshooting.
        Step(0.6f);
        Assert.Equal("10 true 100", Show("root.transform.position.x, done, count"));
    }

    [Fact]
    public void ThePlatformsNoticesReachScripts()
    {
        // Lua has no += operator, so each event is read, combined with the function and written
        // back. The log handler stores only warnings and otherwise keeps what it had, so a later
        // message of another kind cannot overwrite 'careful'.
        Run(
            """
            heard = {}
            local Application, Canvas = Engine.Application, Engine.Canvas
            Application.lowMemory = Application.lowMemory + function() heard.memory = true end
            Application.logReceived = Application.logReceived + function(text, _, kind) heard.log = kind == Engine.LogKind.Warning and text or heard.log end
            Application.RequestAdvertisingId(function(_, allowed) heard.tracking = allowed end)
            Canvas.beforeRebuild = Canvas.beforeRebuild + function() heard.canvas = true end
            local rect = child:AddComponent('RectTransform')
            rect.driven = rect.driven + function(driven) heard.rect = driven.name end
            rect:RebuildLayout()
            """
        );
        Application.ReportLowMemory();
        EngineLog.Warning("careful");
        Step();
        Assert.Equal(
            "true careful false true child",
            Show("heard.memory, heard.log, heard.tracking, heard.canvas, heard.rect")
        );
    }

    /// <summary>
    /// The clip has 5000 frames of 2 channels, 10000 samples in all. The second function notes the
    /// frame where a block starts, and the first writes that frame plus one into the block's last
    /// sample. The first block covers samples 0 to 8191 and starts at frame 0, giving 1; the next
    /// starts at frame 4096 and ends at sample 9999, giving 4097.
    /// </summary>
    [Fact]
    public void AScriptCanSupplyASoundBlockByBlock()
    {
        AudioClip? clip = Eval<AudioClip>(
            "local at return Engine.AudioClip.Create(5000, 2, 8000, function(block) block[#block - 1] = at + 1 end, function(frame) at = frame end)"
        );
        Assert.Equal((1f, 4097f), (clip.OrNull()?.Samples[8191], clip.OrNull()?.Samples[9999]));
    }
}
