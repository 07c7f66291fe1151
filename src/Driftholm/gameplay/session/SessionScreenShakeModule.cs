using Driftholm.Platform.Tweens;

/// <summary>Shakes the camera by tweening its noise down to calm.</summary>
public class SessionScreenShakeModule
{
    private readonly ScreenShakeSettings _settings;
    private readonly ICameraNoise _noise;
    private readonly TweenEngine _tweens;
    private Tween _shake;

    public SessionScreenShakeModule(ScreenShakeSettings settings, ICameraNoise noise, TweenEngine tweens)
    {
        _settings = settings;
        _noise = noise;
        _tweens = tweens;
    }

    public void Shake()
    {
        _shake.Kill();
        _noise.AmplitudeGain = _settings.ShakeStrength;
        _noise.FrequencyGain = _settings.ShakeStrength;
        _shake = _tweens.To(() => _noise.AmplitudeGain, SetGains, 0f, _settings.ShakeCoolOff);
    }

    public void Cancel()
    {
        _shake.Kill();
        SetGains(0f);
    }

    private void SetGains(float value)
    {
        _noise.AmplitudeGain = value;
        _noise.FrequencyGain = value;
    }
}
