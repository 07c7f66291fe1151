/// <summary>The progress fill over a waiter taking an order: fills over the ordering time, then calls back and hides.</summary>
public interface IWaiterPanel
{
    void InitializeCanvas(float orderingTime, Action customAction);
}
