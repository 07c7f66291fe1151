/// <summary>A marker in the world that shows that something can be bought.</summary>
public interface IActivityMarker
{
    void Display(bool show);
}
