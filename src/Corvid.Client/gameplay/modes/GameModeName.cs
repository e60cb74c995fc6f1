namespace GameState;

/// <summary>The names by which game modes are asked for.</summary>
public enum GameModeName
{
    none,
    arpg,
    home,
    explore,
}
