/*
 * Checks how VirtualCamera moves the camera that shares its game object. The constructor puts both
 * on "Main Camera" and lets the rig follow a player transform; each test then changes the targets
 * or the rig's settings, steps frames of 1/60 s and reads the camera's position and lens size.
 * Expected positions have Z = -10 while the targets lie at Z = 0.
 */
using System.Numerics;
using Driftholm.Platform.CameraRig;
using Driftholm.Platform.Drawing;

namespace Driftholm.Platform.Tests.CameraRig;

public class VirtualCameraTests
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new(new Log(), randomSeed: 2);
    private readonly Camera _camera;
    private readonly VirtualCamera _rig;
    private readonly Transform _player;

    public VirtualCameraTests()
    {
        _player = new GameObject(_runtime, "CameraPlayer").Transform;
        var cameraObject = new GameObject(_runtime, "Main Camera");
        _camera = cameraObject.AddComponent<Camera>();
        _rig = cameraObject.AddComponent(new VirtualCamera { Follow = _player, Damping = 0.5f, OrthographicSize = 18f, LensDamping = 0.5f });
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) _runtime.Step(Frame);
    }

    [Fact]
    public void The_view_starts_on_its_target_then_follows_with_damping_in_unscaled_time()
    {
        _player.Position = new Vector3(0f, 4f, 0f);
        // The first step places the view on the target at once, with no damping, which gives the
        // later frames a known start at height 4.
        Step();
        Assert.Equal(new Vector3(0f, 4f, -10f), _camera.Transform.Position);
        Assert.Equal(18f, _camera.OrthographicSize);

        // Paused game time does not hold the view.
        _runtime.Time.TimeScale = 0f;
        _player.Position = new Vector3(0f, 14f, 0f);
        _rig.OrthographicSize = 22.5f;
        var heights = new List<float>();
        // Thirty frames of 1/60 s add up to the damping time of 0.5 s.
        for (var i = 0; i < 30; i++)
        {
            Step();
            heights.Add(_camera.Transform.Position.Y);
        }

        // If 1 % of the gap of 10 is left after 30 frames, each frame covers about 14 % of what
        // remains, so the first one ends near 5.4.
        Assert.True(heights[0] > 4.5f && heights[0] < 7f, $"First frame moved to {heights[0]}.");
        // Equal to its own sorted copy means the height never drops from one frame to the next.
        Assert.Equal(heights.Order(), heights);
        // After the damping time 1 % of the gap is left.
        Assert.Equal(13.9f, heights[^1], 1);
        // The lens closes its gap of 4.5 in the same way: 1 % is 0.045, which leaves it at about
        // 22.455.
        Assert.InRange(_camera.OrthographicSize, 22.4f, 22.5f);
        Assert.All(heights, h => Assert.True(h <= 14f));
    }

    [Fact]
    public void Look_at_offset_and_noise_shape_the_view()
    {
        var fisherman = new GameObject(_runtime, "Fisherman").Transform;
        fisherman.Position = new Vector3(6f, -3f, 0f);
        var offset = _rig.GameObject.AddComponent<CameraOffset>();
        // Without damping each step lands on the target, so exact positions can be compared.
        _rig.Damping = 0f;
        Step();

        _rig.LookAt = fisherman;
        offset.Offset = new Vector3(0f, 3f, 0f);
        Step();
        // The look-at point (6, -3) plus the offset (0, 3) gives (6, 0); the player at the origin
        // has no share yet.
        Assert.Equal(new Vector3(6f, 0f, -10f), _camera.Transform.Position);

        _rig.LookAtBlend = 0.5f;
        Step();
        // Halfway between the player (0, 0) and (6, -3) is (3, -1.5), and the offset is added in
        // full after the blend.
        Assert.Equal(new Vector3(3f, 1.5f, -10f), _camera.Transform.Position);

        _rig.LookAt = null;
        offset.Offset = Vector3.Zero;
        _rig.NoiseAmplitude = 0.5f;
        _rig.NoiseFrequency = 3f;
        var shaken = new List<Vector3>();
        for (var i = 0; i < 60; i++)
        {
            Step();
            shaken.Add(_camera.Transform.Position);
        }
        // Noise of up to 0.5 on each axis reaches at most the corner of a square, 0.5 * sqrt(2),
        // or about 0.71, from the centre.
        Assert.All(shaken, p => Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Y), Vector2.Zero), 0f, 0.5f * MathF.Sqrt(2f)));
        Assert.True(shaken.Distinct().Count() > 50);

        _rig.NoiseAmplitude = 0f;
        Step();
        // Noise must not build up in the followed position: once it is off, the view is exactly
        // back on the player.
        Assert.Equal(new Vector3(0f, 0f, -10f), _camera.Transform.Position);
    }
}
