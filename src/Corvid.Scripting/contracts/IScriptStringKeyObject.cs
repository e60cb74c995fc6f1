namespace CorvidCommon;

/// <summary>A script object whose methods are called by name. A call answers whether there was such a function.</summary>
public interface IScriptStringKeyObject : IScriptObject
{
    bool Call(string name);
    bool Call<T0>(string name, T0 a0);
    bool Call<T0, T1>(string name, T0 a0, T1 a1);
    bool Call<T0, T1, T2>(string name, T0 a0, T1 a1, T2 a2);
    bool Call<T0, T1, T2, T3>(string name, T0 a0, T1 a1, T2 a2, T3 a3);
    bool Call<T0, T1, T2, T3, T4>(string name, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4);

    /// <summary>The caller owns the function.</summary>
    IScriptFunction? GetFunction(string key);
}
