namespace CorvidCommon;

/// <summary>The base of a component that is made on demand, on an object of its own that survives scene changes.</summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>
{
    private static T? m_Instance;

    public static bool hasInstance => m_Instance.IsAlive();

    public static T Instance
    {
        get
        {
            if (m_Instance.IsAlive())
                return m_Instance;

            m_Instance = new GameObject("[Runtime]" + typeof(T).Name).AddComponent<T>();
            m_Instance.GameObject.KeepAcrossScenes();
            return m_Instance;
        }
    }
}
