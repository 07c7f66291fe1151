using System.Numerics;
using Driftholm.Platform;

/// <summary>Depth follows height: a prop placed once takes z = y / 10.</summary>
public class PropLayerSetter : Component
{
    protected override void Start()
    {
        var position = Transform.Position;
        Transform.LocalPosition = new Vector3(position.X, position.Y, position.Y / 10f);
    }
}
