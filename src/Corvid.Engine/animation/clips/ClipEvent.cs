using System.Reflection;

namespace CorvidEngine.Animation;

/// <summary>A moment of a clip at which a method is called, by name, on each component of the animated object that has it.</summary>
public sealed class ClipEvent
{
    private static readonly Dictionary<(Type, string), (MethodInvoker Method, Type? Parameter)?> Receivers = [];

    public float Time;
    public string Method = "";

    /// <summary>The argument of a method that takes an int.</summary>
    public int Number;

    /// <summary>The argument of a method that takes text.</summary>
    public string Text = "";

    private object? _boxedNumber;

    internal void Send(GameObject receiver)
    {
        // By index, since a receiver may add or destroy components.
        for (int index = 0; receiver.IsAlive() && index < receiver.Components.Length; index++)
        {
            Component component = receiver.Components[index];
            if (Find(component.GetType()) is not var (method, parameter))
                continue;

            try
            {
                if (parameter is null)
                    method.Invoke(component);
                else
                    method.Invoke(component, parameter == typeof(int) ? _boxedNumber ??= Number : Text);
            }
            catch (Exception error)
            {
                EngineLog.Exception(error);
            }
        }
    }

    private static (MethodInvoker, Type?)? Search(Type type, string name)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        Type[][] signatures =
        [
            [typeof(int)],
            [typeof(string)],
            [],
        ];
        for (
            Type? owner = type;
            owner is not null && owner != typeof(Behaviour) && owner != typeof(Component);
            owner = owner.BaseType
        )
        {
            foreach (Type[] signature in signatures)
            {
                if (owner.GetMethod(name, Declared | BindingFlags.ExactBinding, signature) is { } method)
                    return (MethodInvoker.Create(method), signature.FirstOrDefault());
            }
        }
        return null;
    }

    private (MethodInvoker Method, Type? Parameter)? Find(Type type) =>
        Receivers.TryGetValue((type, Method), out var known) ? known : Receivers[(type, Method)] = Search(type, Method);
}
