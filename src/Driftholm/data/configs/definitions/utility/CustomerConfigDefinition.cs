/// <summary>Customer speeds: a random base speed and a factor per kind of walk.</summary>
public sealed class CustomerConfigDefinition
{
    public float WanderingSpeedModifier { get; set; }

    public float NormalSpeedModifier { get; set; }

    public float MoveOutSpeedModifier { get; set; }

    /// <summary>Centre of the random base speed.</summary>
    public float BaseCustomerSpeed { get; set; }

    /// <summary>Half-width of the random base speed's range.</summary>
    public float BaseCustomerSpeedModifier { get; set; }
}
