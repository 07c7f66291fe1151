/// <summary>
/// Names the session's states, the key its state machine switches by.
/// </summary>
public enum SessionStateType
{
    Description = 0,
    Playing = 1,
    Win = 2,
    Lose = 3,
    Exit = 4,
    Restart = 5,
}
