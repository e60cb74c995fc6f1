namespace CorvidCommon;

/// <summary>A script function, called at once or in stages. Staged calls nest.</summary>
public interface IScriptFunction : IDisposable
{
    /// <summary>Begins a staged call and returns the stack's height before it.</summary>
    int BeginPCall();

    /// <summary>Adds an argument by its declared type. So does anything else that is pushed onto the state's stack.</summary>
    void Push<T>(T argument);

    /// <summary>Runs the function. An error ends the call before it is thrown, so no <see cref="EndPCall"/> follows it.</summary>
    void PCall();

    /// <summary>Restores the stack. Before <see cref="PCall"/>, this abandons the call.</summary>
    void EndPCall();

    void Call();
    void Call<T1>(T1 a1);
    void Call<T1, T2>(T1 a1, T2 a2);
    void Call<T1, T2, T3>(T1 a1, T2 a2, T3 a3);
    void Call<T1, T2, T3, T4>(T1 a1, T2 a2, T3 a3, T4 a4);
}
