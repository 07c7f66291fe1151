/// <summary>
/// Behaves exactly as Machine does, under its own type.
/// </summary>
public class LemonideMachine : Machine
{
}
