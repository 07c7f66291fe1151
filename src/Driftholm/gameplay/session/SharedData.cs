/// <summary>Shared by the session's states; the idle game keeps nothing in it.</summary>
public class SharedData
{
    public void Reset()
    {
    }
}
