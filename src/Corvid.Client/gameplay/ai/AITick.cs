namespace GameState.AI;

/// <summary>Paces thinking, in whole frames of game time.</summary>
internal struct AITick
{
    private float _passed;

    /// <summary>Makes the next test succeed.</summary>
    public void MakeDue() => _passed = float.MaxValue;

    /// <summary>To be asked once a frame.</summary>
    public bool IsDue(float interval)
    {
        bool isDue = _passed > interval;
        _passed = isDue ? 0f : _passed + Time.Delta;
        return isDue;
    }
}
