/// <summary>A stand's production progress: fills over the production time, then calls back.</summary>
public interface IMachineWorkingPanel
{
    void InitializeCanvas(float productionTime, Action customAction);
}
