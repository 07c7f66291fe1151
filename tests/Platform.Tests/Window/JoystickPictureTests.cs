namespace Driftholm.Platform.Tests.Window;

/// <summary>The virtual joystick held by a scripted finger over the town, drawn through the Raylib backend at both window sizes.</summary>
public sealed class JoystickPictureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("driftholm-joystick-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowTheory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_held_stick_sits_under_the_finger_with_its_handle_pulled_out(int width, int height)
    {
        var path = Path.Combine(_folder, $"joystick-{width}.png");

        var (exit, output, errors) = DotnetProgram.Run("tests/WindowTests.Host", ["joystick-held", path, $"{width}x{height}", "70"]);

        Assert.True(exit == 0, $"exit {exit}: {errors}");
        Assert.DoesNotContain("ERROR", output + errors);
        // 100 units up and to the right of the touch, on a 360-unit stick: past the dead zone (36), short of the rim (126).
        Assert.Contains("Handle: 0.43, 0.57", output);
        var image = PngImage.Load(path);
        Assert.Equal((width, height), (image.Width, image.Height));
        // Points of the 1080 x 1920 layout from the bottom left, scaled to the picture.
        (byte R, byte G, byte B, byte A) At(float x, float y) => image[(int)(x * width / 1080f), (int)((1920f - y) * height / 1920f)];
        static bool Cream((byte R, byte G, byte B, byte A) p) => p.R > 215 && p.G > 200 && p.B > 160;

        // The background slid to the touch at (380, 560): its cream rim 167 units out, the water beyond it.
        var rim = At(380f, 393f);
        Assert.True(Cream(rim), $"rim is {rim}");
        var water = At(380f, 355f);
        Assert.True(water.B > water.R + 40, $"outside the rim is {water}");
        // The handle 0.71 x 126 units along (0.6, 0.8): a wooden grip in a cream knob.
        var grip = At(433.8f, 631.7f);
        Assert.True(grip.R > grip.G + 25 && grip.G > grip.B && grip.R > 110, $"grip is {grip}");
        var knob = At(433.8f + 54f, 631.7f);
        Assert.True(Cream(knob), $"knob is {knob}");
        // Where a centred knob would be, the bare background shows.
        var centre = At(380f, 505f);
        Assert.False(Cream(centre), $"centre is {centre}");
    }
}
