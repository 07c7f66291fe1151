/*
 * Checks the tween shortcuts for a transform's position, scale and rotation. The constructor puts
 * a child under a parent that is moved away from the origin, so that world and local coordinates
 * differ and a mix-up shows in the result. Tests start a shortcut on the child, step the rig to a
 * chosen moment and read the local values. They also rely on the transform being the key by which
 * IsTweening and Kill find its tweens.
 */
using System.Numerics;
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.Tests.Tweens;

public class TransformTweensTests
{
    private readonly TweenRig _rig = new();
    private readonly Transform _parent;
    private readonly Transform _transform;

    public TransformTweensTests()
    {
        var runtime = new Runtime(new Log());
        _parent = new GameObject(runtime, "parent").Transform;
        _parent.LocalPosition = new Vector3(10f, 20f, 0f);
        _transform = new GameObject(runtime, "child").Transform;
        _transform.SetParent(_parent, worldPositionStays: false);
        // With the parent at (10, 20, 0) the child's world position is (11, 22, 3).
        _transform.LocalPosition = new Vector3(1f, 2f, 3f);
    }

    private TweenEngine Engine => _rig.Engine;

    /// <summary>
    /// Expected values are local, although move, moveY, jump and path take world targets. World y =
    /// 10 under a parent at y = 20 gives local y = -10, with x and z unchanged. A shake has no
    /// target and must return to its start.
    /// </summary>
    [Theory]
    [InlineData("move", 5f, 5f, 0f)]
    [InlineData("moveY", 1f, -10f, 3f)]
    [InlineData("localMove", 5f, 5f, 0f)]
    [InlineData("localMoveX", 7f, 2f, 3f)]
    [InlineData("localMoveY", 1f, 7f, 3f)]
    [InlineData("jump", 5f, 5f, 0f)]
    [InlineData("localJump", 5f, 5f, 0f)]
    [InlineData("path", 5f, 5f, 0f)]
    [InlineData("shake", 1f, 2f, 3f)]
    public void PositionShortcutsEndOnTheirTargets(string shortcut, float x, float y, float z)
    {
        // Any name without an arm of its own runs the shake, so a new row needs a new arm.
        Tween tween = shortcut switch
        {
            "move" => Engine.Move(_transform, new Vector3(15f, 25f, 0f), 1f),
            "moveY" => Engine.MoveY(_transform, 10f, 1f),
            "localMove" => Engine.LocalMove(_transform, new Vector3(5f, 5f, 0f), 1f),
            "localMoveX" => Engine.LocalMoveX(_transform, 7f, 1f),
            "localMoveY" => Engine.LocalMoveY(_transform, 7f, 1f),
            "jump" => Engine.Jump(_transform, new Vector3(15f, 25f, 0f), 1f, 2, 1f),
            "localJump" => Engine.LocalJump(_transform, new Vector3(5f, 5f, 0f), 1f, 2, 1f),
            "path" => Engine.Path(_transform, [new Vector3(20f, 20f, 0f), new Vector3(15f, 25f, 0f)], 1f),
            _ => Engine.ShakePosition(_transform, 1f, 0.5f),
        };

        _rig.Step(0.5f);
        Assert.True(Engine.IsTweening(_transform));
        _rig.Step(0.5f);

        Assert.False(tween.IsActive);
        Assert.Equal(x, _transform.LocalPosition.X, 4);
        Assert.Equal(y, _transform.LocalPosition.Y, 4);
        Assert.Equal(z, _transform.LocalPosition.Z, 4);
    }

    [Fact]
    public void ScaleShortcutsEndOnTheirTargets()
    {
        Engine.Scale(_transform, 2f, 1f);
        _rig.Step(1f);
        Assert.Equal(new Vector3(2f), _transform.LocalScale);

        Engine.ShakeScale(_transform, 1f, 0.3f);
        _rig.Step(0.5f);
        // Halfway through, the shake must show; at its end the scale is compared exactly, so no
        // remainder may stay.
        Assert.NotEqual(new Vector3(2f), _transform.LocalScale);
        _rig.Step(0.5f);
        Assert.Equal(new Vector3(2f), _transform.LocalScale);
    }

    [Fact]
    public void RotationsTurnPast360WithoutWrapping()
    {
        Engine.LocalRotate(_transform, new Vector3(0f, 0f, 720f), 1f).SetEase(Ease.Linear);
        _rig.Step(0.75f);
        // Three quarters of 720 is 540. The angle must be kept as written, not brought back to
        // 180.
        Assert.Equal(540f, _transform.LocalEulerAngles.Z, 3);
        _rig.Step(0.25f);
        Assert.Equal(720f, _transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void ARelativeSpeedBasedSpinLoopsForEver()
    {
        // The loading spinner: a full turn backwards at 90 degrees a second, restarting for ever.
        Engine.LocalRotate(_transform, new Vector3(0f, 0f, -360f), 90f)
            .SetRelative().SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1);

        // Being speed based, 90 means degrees a second, so a full turn takes 4 s. One second gives
        // -90, and eight more half-second frames add exactly one loop, which ends at the same
        // angle.
        _rig.Step(1f);
        Assert.Equal(-90f, _transform.LocalEulerAngles.Z, 3);
        _rig.Step(0.5f, 8);
        Assert.Equal(-90f, _transform.LocalEulerAngles.Z, 3);
        Assert.True(Engine.IsTweening(_transform));
    }

    [Fact]
    public void KillingTheTransformStopsItsTweensWhereTheyAre()
    {
        Engine.LocalMove(_transform, new Vector3(9f, 9f, 9f), 1f);
        Engine.Scale(_transform, 3f, 1f);
        Engine.Scale(_parent, 3f, 1f);
        _rig.Step(0.5f);
        Vector3 position = _transform.LocalPosition;

        // The move and the scale of the child are counted, but the parent's own scale tween is not
        // and runs on to 3.
        Assert.Equal(2, Engine.Kill(_transform));
        _rig.Step(1f);

        Assert.Equal(position, _transform.LocalPosition);
        Assert.Equal(new Vector3(3f), _parent.LocalScale);
    }
}
