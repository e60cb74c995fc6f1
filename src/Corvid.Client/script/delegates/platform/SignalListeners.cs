/*
 * Each call converts the script's listener to the matching Action before it reaches the signal;
 * removal repeats the conversion that adding made, since no converted delegate is kept here.
 */
namespace CorvidEngine.Events;

/// <summary>Connects the scripts' listeners to signals, which take plain actions.</summary>
internal static class SignalListeners
{
    public static void Listen(this Signal signal, Listener listener) => signal.AddListener(listener.As<Action>());

    public static void Listen<T>(this Signal<T> signal, Listener<T> listener) =>
        signal.AddListener(listener.As<Action<T>>());

    public static void StopListening(this Signal signal, Listener listener) =>
        signal.RemoveListener(listener.As<Action>());

    public static void StopListening<T>(this Signal<T> signal, Listener<T> listener) =>
        signal.RemoveListener(listener.As<Action<T>>());
}
