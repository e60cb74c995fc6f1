/*
 * Defines the assets and the component that the package and stored-object tests fill from JSON.
 * Gadget logs its hook and signal calls in a list, so a test can see both their order and the
 * values that were already set when they ran.
 */
namespace CorvidEngine.Tests.Assets;

public enum Mood
{
    Calm,
    Angry,
}

public sealed class Loot
{
    public int Count = 1;
    public string Item = "coin";
    public GameObject? Marker;
    public List<Loot>? Inside;
}

public class Tuning : DataAsset
{
    public float Speed;
    public Tuning? Other;
    public GameObject? Template;

    [NotStored]
    public float SpeedWhenLoaded = -1f;

    /// <summary>
    /// Copies the stored speed, so the value equals Speed only if loading set the fields before
    /// this hook; -1 means that the hook has not run.
    /// </summary>
    protected override void OnLoaded() => SpeedWhenLoaded = Speed;
}

public sealed class BossTuning : Tuning
{
    public int Phases;
}

public sealed class ScriptFailure(string message) : Exception(message), IScriptError;

/// <summary>Has a field of every kind that a file can set.</summary>
public sealed class Gadget : Behaviour
{
    public readonly Signal<float> Changed = new();
    public long Id;
    public Mood Mood;
    public Vector3 Offset;
    public Quaternion Turn;
    public Color Tint;
    public LayerMask Mask;
    public Curve Fade = new();
    /// <summary>
    /// Starts out filled, so a null in the file can be told from a field the file leaves out.
    /// </summary>
    public int[]? Numbers = [7];
    public List<string>? Words;
    public Loot Loot = new() { Item = "gem" };
    public GameObject? Target;
    public Gadget? Peer;
    public Tuning? Tuning;

    [NotStored]
    public List<string> Calls = [];

    /// <summary>
    /// Private but stored, and files write it as "Secret", without the underscore.
    /// </summary>
    [Stored]
    private int _secret;

    public int Secret => _secret;

    public void Ping() => Calls.Add("ping");

    public void Take(float value) => Calls.Add($"take {value}");

    /// <summary>Fails as a script would when the stored call runs it: with the script's place first, then its stack.</summary>
    public void RunScript(string name) =>
        throw new ScriptFailure(
            $"lua/ui/gadget:7 (packages/binary.ab/ui/gadget.lua): {name} broke\nstack traceback:\n\t[C]: in ?"
        );

    protected override void OnCreated() => Calls.Add($"created {_secret} at {Transform.Position.X}");
}
