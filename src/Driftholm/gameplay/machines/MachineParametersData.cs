/// <summary>A machine's level and work time.</summary>
public class MachineParametersData
{
    public MachineParametersData(int level, float baseWorkTime, Item item)
    {
        CurrentLevel = level;
        BaseWorkTimeInSeconds = baseWorkTime;
        // Work time starts equal to the base; a later change to either leaves the other alone.
        WorkTimeInSec = baseWorkTime;
        ManufacturedItem = item;
    }

    public Item ManufacturedItem { get; set; }

    public int CurrentLevel { get; set; }

    public float BaseWorkTimeInSeconds { get; set; }

    public float WorkTimeInSec { get; set; }

    /// <summary>
    /// Raises the level with no upper limit and leaves both work times as they are.
    /// </summary>
    public void LevelUp() => CurrentLevel++;
}
