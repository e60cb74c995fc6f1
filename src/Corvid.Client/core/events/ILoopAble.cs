namespace CorvidCommon;

/// <summary>A service that is no component, which the <see cref="Looper"/> drives once a frame.</summary>
public interface ILoopAble
{
    void OnStart() { }

    void OnUpdate() { }

    void OnLateUpdate() { }

    void OnFixedUpdate() { }

    void OnDestroy() { }
}
