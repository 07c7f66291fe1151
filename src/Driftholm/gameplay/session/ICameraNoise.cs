/// <summary>The gameplay camera's noise, which a screen shake drives.</summary>
public interface ICameraNoise
{
    float AmplitudeGain { get; set; }

    float FrequencyGain { get; set; }
}
