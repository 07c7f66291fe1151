namespace Driftholm.Platform.Drawing;

/// <summary>What a part of a skin is, which decides how the clips' motions move it.</summary>
public enum PartRole
{
    Body,
    Head,
    LeftArm,
    RightArm,
    LeftLeg,
    RightLeg,

    /// <summary>Carried along with the body (a hat, a tray).</summary>
    Prop,
}
