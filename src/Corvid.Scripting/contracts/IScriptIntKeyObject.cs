/*
 * Declares calls to a script object's methods through integer slots, which SetMethod pairs with
 * function names. The generic overloads keep each argument's static type, with up to five
 * arguments for Call and seven for CallIntRet.
 */
namespace CorvidCommon;

/// <summary>A script object whose methods are called by slot number. A call answers whether the slot held a function.</summary>
public interface IScriptIntKeyObject : IScriptObject
{
    bool Call(int index);
    bool Call<T0>(int index, T0 a0);
    bool Call<T0, T1>(int index, T0 a0, T1 a1);
    bool Call<T0, T1, T2>(int index, T0 a0, T1 a1, T2 a2);
    bool Call<T0, T1, T2, T3>(int index, T0 a0, T1 a1, T2 a2, T3 a3);
    bool Call<T0, T1, T2, T3, T4>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4);

    void SetMethod(int index, string funcname);
    bool Callable(int index);

    /// <summary>
    /// The int is the whole answer here, without the bool by which Call reports an empty slot;
    /// Callable takes the same slot number.
    /// </summary>
    int CallIntRet(int index);
    int CallIntRet<T0>(int index, T0 a0);
    int CallIntRet<T0, T1>(int index, T0 a0, T1 a1);
    int CallIntRet<T0, T1, T2>(int index, T0 a0, T1 a1, T2 a2);
    int CallIntRet<T0, T1, T2, T3>(int index, T0 a0, T1 a1, T2 a2, T3 a3);
    int CallIntRet<T0, T1, T2, T3, T4>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4);
    int CallIntRet<T0, T1, T2, T3, T4, T5>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5);
    int CallIntRet<T0, T1, T2, T3, T4, T5, T6>(int index, T0 a0, T1 a1, T2 a2, T3 a3, T4 a4, T5 a5, T6 a6);
}
