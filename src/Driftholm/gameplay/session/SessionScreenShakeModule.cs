/*
 * Shake jumps the camera's noise to the configured strength and lets one tween bring it down to
 * zero; Cancel drops that tween and zeroes the noise at once.
 */
using Driftholm.Platform.CameraRig;
using Driftholm.Platform.Tweens;

/// <summary>Shakes the gameplay camera by easing its noise down to calm.</summary>
public class SessionScreenShakeModule
{
    private readonly ScreenShakeSettings _settings;
    private readonly VirtualCamera _camera;
    private Tween _shake;

    public SessionScreenShakeModule(ScreenShakeSettings settings, VirtualCamera camera)
    {
        _settings = settings;
        _camera = camera;
    }

    public void Shake()
    {
        // Ends an earlier shake first, or two tweens would write the noise in the same frames.
        _shake.Kill();
        SetNoise(_settings.ShakeStrength);
        _shake = _camera.Runtime.Tweens.To(() => _camera.NoiseAmplitude, SetNoise, 0f, _settings.ShakeCoolOff);
    }

    public void Cancel()
    {
        _shake.Kill();
        SetNoise(0f);
    }

    /// <summary>
    /// Amplitude and frequency always get the same value here, so the tween need only read the
    /// amplitude back.
    /// </summary>
    private void SetNoise(float value)
    {
        _camera.NoiseAmplitude = value;
        _camera.NoiseFrequency = value;
    }
}
