/// <summary>The upgrade panel of a machine slot, with its two bonus pop-ups.</summary>
public interface IMachineUpgradePanel
{
    void RefreshLabel(string machineId, int currentLevel);

    void InitializeCanvas(string machineName, Action onUpgrade, Func<bool> canUpgrade);

    void SetStars(string machineId);

    void ShowFirstBonus(string text);

    void ShowSecondBonus(string text);
}
