/// <summary>Passes a script's callback on to code that takes another delegate type of the same shape.</summary>
public static class CallbackConversion
{
    /// <summary>Converting the same script function twice gives equal delegates, so that a listener can be removed again.</summary>
    public static T As<T>(this Delegate callback)
        where T : Delegate
    {
        if (callback.HasSingleTarget)
            return callback.Method.CreateDelegate<T>(callback.Target);
        return callback
            .GetInvocationList()
            .Select(As<T>)
            .Aggregate((first, second) => (T)Delegate.Combine(first, second));
    }
}
