namespace Common;

/// <summary>The frame steps of the secondary bus, in the same order as those that the pump drives.</summary>
public interface ILoopAble
{
    void OnStart() { }

    void OnUpdate() { }

    void OnLateUpdate() { }

    void OnFixedUpdate() { }

    void OnDestroy() { }
}
