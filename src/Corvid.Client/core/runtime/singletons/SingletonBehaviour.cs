namespace CorvidCommon;

/// <summary>The base of a component that is made on demand, on an object of its own that survives scene changes.</summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>
{
    private static bool m_HasInstance;
    private static T? m_Instance;

    public static bool hasInstance => m_HasInstance;

    public static T Instance
    {
        get
        {
            if (m_HasInstance && m_Instance.IsAlive())
                return m_Instance;

            m_Instance = new GameObject("[Runtime]" + typeof(T).Name).AddComponent<T>();
            m_Instance.GameObject.KeepAcrossScenes();
            m_HasInstance = true;
            return m_Instance;
        }
    }

    // The last instance stays in place; the next read makes a new one. One added in any other way never registered.
    protected override void OnDestroyed()
    {
        if (m_Instance == this)
            m_HasInstance = false;
    }
}
