/// <summary>A quest's progress as the quest widget shows it.</summary>
public struct ProgressData
{
    /// <summary>The target.</summary>
    public string TotalText;

    /// <summary>The counter.</summary>
    public string CurrentText;
}
