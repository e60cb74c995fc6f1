/*
 * Tests the script-controlled profiler, the sample graph and the on-screen log console. The
 * profiler test drives its switches first from a script and then through static calls, so each
 * step depends on the switches and counts left by the steps before it. The console tests load the
 * show_gui_log setting and build the GUI_ROOT/SystemTipContain object before Init, then read the
 * positions, texts and colours of the pooled lines. Child and Line build and read the objects, and
 * Calls trims report lines to the part that does not vary with timing.
 */
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class DiagnosticOverlayTests : ClientTest
{
    [Fact]
    public void ScriptsSwitchTheProfilerAndItsSampling()
    {
        // The script's three results come back joined by spaces: the report is still empty because
        // the sample was taken while off, then the switch reads false, then true.
        Assert.Equal(
            "true false true",
            Show(
                """
                CS.GameInterface.Profiler_Enable(false)
                Profiler.BeginSample('off') Profiler.EndSample()
                local off = Profiler.enabled
                CS.GameInterface.Profiler_Enable(true)
                CS.GameInterface.ProfilerSample_Init(true, true)
                return Profiler.Report() == '', off, Profiler.enabled
                """
            )
        );
        // With format output on, the arguments are filled in and the sample is counted as "load:
        // a.ab". Once it is off, the bare format string is the name, so b.ab is counted under
        // "load: {0}".
        ProfilerSample.BeginSample("load: {0}", "a.ab");
        ProfilerSample.EndSample();
        ProfilerSample.EnableFormatStringOutput = false;
        ProfilerSample.BeginSample("load: {0}", "b.ab");
        ProfilerSample.EndSample();
        Assert.Equal(["load: a.ab: 1", "load: {0}: 1"], Profiler.Report().Split('\n').Select(Calls).Order());

        // An empty name is an error only while sampling is on; while it is off none of the three forms begins a sample,
        // and an end ends none, so the first end once it is on again finds nothing open.
        Assert.Throws<ArgumentException>(() => ProfilerSample.BeginSample(""));
        ProfilerSample.EnableProfilerSample = false;
        ProfilerSample.BeginSample("");
        ProfilerSample.BeginSample("load: {0}", "c.ab");
        ProfilerSample.BeginSample("load: {0} {1}", "d.ab", 2);
        ProfilerSample.EndSample();
        ProfilerSample.EnableProfilerSample = true;
        Assert.Throws<InvalidOperationException>(ProfilerSample.EndSample);
        // The report holds the same two lines with the same counts as before, so the calls made
        // while sampling was off left no trace.
        Assert.Equal(["load: a.ab: 1", "load: {0}: 1"], Profiler.Report().Split('\n').Select(Calls).Order());
    }

    [Fact]
    public void SamplesOlderThanTheGraphFallOffItsLeft()
    {
        DebugGraphBase graph = new GameObject("Graph").AddComponent<DebugGraphBase>();
        graph.AddSample(80f, Color.White);
        Step(3f);
        graph.AddSample(16f, Color.Yellow);
        Step(2.5f);
        // At this point the first sample is 5.5 seconds old and the second 2.5, so only the second
        // is still within the graph's span.
        Assert.Equal([16f], graph.Samples.Select(sample => sample.value));
        Assert.True(graph.lineTex.IsAlive());
    }

    [Fact]
    public void TheConsoleFillsUpwardsAndStartsAgainWhenFull()
    {
        AppDataModel.SetAppConfig(PropertiesReader.Load("show_gui_log:true"));
        Child(new GameObject("GUI_ROOT"), "SystemTipContain");
        var template = new GameObject("Console");
        Child(template, "debugLog").AddComponent<Text>();
        CSGUIDebugConsoleTest console = new GameObject().AddComponent<CSGUIDebugConsoleTest>();
        (console.logPrefab, console.maxCount) = (template, 3);
        console.Init();
        // Init makes all maxCount lines ahead of use, 20 units apart, and the pool hands out the
        // lowest, 340, first.
        Assert.Equal([340f, 360f, 380f], console.InPoolStack.Select(line => line.Transform.LocalPosition.Y));

        console.ShowErrorBox("a", "stack", LogKind.Error);
        console.ShowErrorBox("b", "stack", LogKind.Exception);
        // The console hears the log once it is built.
        EngineLog.Info("c");
        // The newest line heads the list but stands highest, since each entry took the next
        // position up: a at 340, b at 360, c at 380. Only the Error kind is red; the exception is
        // yellow like the plain line.
        Assert.Equal(
            [("c", 380f, Color.Yellow), ("b", 360f, Color.Yellow), ("a", 340f, Color.Red)],
            console.list.Select(line => (Line(line).Content, line.Transform.LocalPosition.Y, Line(line).Color))
        );
        foreach (string text in (string[])["d", "e"])
            console.ShowErrorBox(text, "", LogKind.Warning);
        // All three lines are in use when "d" arrives, so the console empties itself and "d" is
        // not among the lines afterwards; "e" then starts again at 340.
        Assert.Equal(
            [("e", 340f, Color.Yellow)],
            console.list.Select(line => (Line(line).Content, line.Transform.LocalPosition.Y, Line(line).Color))
        );
        Assert.All(console.InPoolStack, line => Assert.Equal("", Line(line).Content));
    }

    [Fact]
    public void AConsoleWithoutItsLineTemplateIsNotBuilt()
    {
        AppDataModel.SetAppConfig(PropertiesReader.Load("show_gui_log:true"));
        GameObject tips = Child(new GameObject("GUI_ROOT"), "SystemTipContain");
        CSGUIDebugConsoleTest console = new GameObject().AddComponent<CSGUIDebugConsoleTest>();
        // This template lacks the debugLog child that the other console test adds, so Init logs an
        // error naming it and leaves both the tip container and the pool empty.
        console.logPrefab = new GameObject("Console");
        console.Init();
        Log.Expect("debugLog");
        Assert.Equal(0, tips.Transform.ChildCount);
        Assert.Empty(console.InPoolStack);
    }

    [Fact]
    public void TheConsoleStaysOffWithoutItsSetting()
    {
        AppDataModel.SetAppConfig(PropertiesReader.Load("show_gui_log:false"));
        CSGUIDebugConsoleTest console = new GameObject().AddComponent<CSGUIDebugConsoleTest>();
        console.Init();
        // An entry logged after Init shows that a console switched off also takes nothing from the
        // log.
        EngineLog.Info("heard");
        Assert.Empty(console.InPoolStack);
        Assert.False(console.isDebugLog);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    private static Text Line(GameObject line) => line.GetComponent<Text>()!;

    /// <summary>
    /// Cuts a report line before " calls", leaving name and count, such as "load: a.ab: 1". A line
    /// without that word makes the range throw, which fails the test.
    /// </summary>
    private static string Calls(string line) => line[..line.IndexOf(" calls", StringComparison.Ordinal)];
}
