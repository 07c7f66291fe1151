/// <summary>A global upgrade was bought.</summary>
public sealed class UnlockGlobalBonusSignal
{
    public KeyValuePair<GlobalUpgradeType, GlobalUpgradeModel> Data { get; set; }
}
