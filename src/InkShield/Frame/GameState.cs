namespace InkShield.Frame;

/// <summary>The states one level passes through.</summary>
public enum GameState
{
    Wait = 0,
    Start = 1,
    Draw = 2,
    Play = 3,
    Pause = 4,
    Restart = 5,
    Fail = 6,
    Win = 7,
    AddStar = 8,
}
