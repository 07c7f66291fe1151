/// <summary>The kind of effect a global upgrade adds to; the names are the catalogue's Type texts.</summary>
public enum GlobalUpgradeType
{
    machine_profit = 0,
    machine_production_time = 1,
    waiter_speed = 2,
    client_speed = 3,
    ordering_time = 4,
    global_profit = 5,
}
