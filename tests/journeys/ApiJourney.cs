/*
 * Enters the world, loads a script of helpers and then walks the client's catalogue of exports
 * three times: over the constructors, over the functions of each exported table, and over those
 * functions with a live object as first argument. The wrong calls run under pcall in the script,
 * which returns counts that the C# side adds up. Since script errors are expected, the test fails
 * on a call that does not come back, on too few functions found, or on a game that no longer runs
 * afterwards.
 */
using Corvid.Client;
using Corvid.Desktop;
using Corvid.Scripting;

namespace Corvid.Journeys;

/// <summary>
/// In the running game, a script calls every exported function with wrong arguments. Each call must come back, with a
/// script error or a result.
/// </summary>
public sealed class ApiJourney : SampleJourney
{
    /// <summary>
    /// Each wrong value is wrapped in a table because ipairs stops at a bare nil, and {} yields nil
    /// as its value. Passing the count to unpack keeps such nils as arguments. Eight values with 1
    /// to 16 arguments make 128 calls a function. AbuseAll collects the functions before it calls
    /// any, so calls that change the table cannot disturb the walk.
    /// </summary>
    private const string Script = """
        local wrong = { { coroutine.create(print) }, {}, { {} }, { -1 }, { 2 ^ 40 }, { "?" }, { print }, { 0 / 0 } }

        function Resolve(path)
            local value = _G
            for name in path:gmatch("[^.]+") do value = value and value[name] end
            return value
        end

        -- No call is made without arguments: for many functions that would be the right way.
        function Abuse(f)
            for _, value in ipairs(wrong) do
                local arguments = {}
                for count = 1, 16 do
                    arguments[count] = value[1]
                    pcall(f, unpack(arguments, 1, count))
                end
            end
        end

        function AbuseAll(path)
            local functions = {}
            for _, member in next, Resolve(path) do
                if type(member) == "function" then functions[#functions + 1] = member end
            end
            for _, f in ipairs(functions) do Abuse(f) end
            return #functions
        end

        -- The same with a live object in front, so that the calls get past the check of their object.
        function AbuseOn(path, object)
            local count = 0
            for _, f in next, Resolve(path) do
                if type(f) == "function" then
                    Abuse(function(...) return f(object, ...) end)
                    count = count + 1
                end
            end
            return count
        end
        """;

    protected override void Play()
    {
        EnterWorld();
        Scripts.DoString(Script);
        // Many of the calls are refused in the log.
        Log.Allow("");
        // Takes the console off the log, which the refused calls would flood; the watcher still
        // records them.
        EngineLog.Received -= ConsoleLog.Write;

        ScriptCatalog catalog = ClientExports.Catalog;
        string[] constructors =
        [
            .. catalog.Bridges.Where(each => each.Module is not null).Select(each => PathOf(each.Module, each.Name)),
        ];
        // An exact count, to be changed whenever a bridge with a module is added or removed.
        Assert.Equal(95, constructors.Length);
        foreach (string path in constructors)
        {
            // Given a function, each constructor must first return something, and only then gets
            // the wrong arguments.
            Assert.True(Scripts.DoString<bool>($"return Resolve('{path}')(function() end) ~= nil"), path);
            Scripts.DoString($"Abuse(Resolve('{path}'))");
        }

        int functions = 0;
        // Exports that share a path are walked once.
        foreach (string path in catalog.Exports.Select(each => PathOf(each.Module, each.Name)).Distinct())
        {
            // Printed before the calls, so that the last line names the path if one hangs or
            // brings the process down.
            Console.WriteLine(path);
            functions += Scripts.DoString<int>($"return AbuseAll('{path}')");
        }
        // Guards against a walk that passes because it found next to nothing.
        Assert.True(functions > 1000, $"Only {functions} functions were found.");

        // All components go on this one object, so a type that is already there is reused.
        var owner = new GameObject("walk");
        int onObjects = 0;
        foreach (ScriptCatalog.Export export in catalog.Exports)
        {
            if (LiveObjectOf(export.Type, owner) is not { } live)
                continue;
            Console.WriteLine($"{export.Type} live");
            // The object reaches the script as a global, which the next line names.
            Scripts.SetGlobal("walked", live);
            onObjects += Scripts.DoString<int>($"return AbuseOn('{PathOf(export.Module, export.Name)}', walked)");
        }
        Assert.True(onObjects > 500, $"Only {onObjects} functions were called on objects.");

        // After all the calls the game must still run for a second and the script engine still
        // give a right answer.
        StepSeconds(1f);
        Assert.Equal(2, Scripts.DoString<int>("return 1 + 1"));
    }

    /// <summary>
    /// The trim removes the dot that a missing module leaves in front: null and "print" give
    /// "print", "A" and "B" give "A.B".
    /// </summary>
    private static string PathOf(string? module, string name) => $"{module}.{name}".Trim('.');

    /// <summary>A component of the type on the owner, or a new plain object when the type has a constructor without arguments.</summary>
    private static object? LiveObjectOf(Type type, GameObject owner)
    {
        if (type.IsAbstract || type.IsValueType || type == typeof(Transform))
            return null;
        if (type.IsAssignableTo(typeof(Component)))
            return owner.GetComponent(type).OrNull() ?? owner.AddComponent(type);
        // Engine objects that are not components are left out, as are types without a public
        // constructor that takes no arguments; the caller skips them on null.
        return type.IsAssignableTo(typeof(EngineObject)) || type.GetConstructor(System.Type.EmptyTypes) is null
            ? null
            : Activator.CreateInstance(type);
    }
}
