using Core.Managers;
using Driftholm.Platform.UI;

namespace Core.UI.Views;

/// <summary>The bindings the settings, lobby menu and pause views share: each control is cleared before it is bound.</summary>
public static class ViewBindings
{
    public static void Rebind(Button button, Action onClick)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(onClick);
    }

    /// <summary>Shows the stored volumes without writing them back, then lets the sliders change them.</summary>
    public static void BindVolumes(Slider musicSlider, Slider soundsSlider, GameSettingsManager settings, Action<float> changeMusic, Action<float> changeSounds)
    {
        musicSlider.SetValueWithoutNotify(settings.BackgroundMusicVolume);
        soundsSlider.SetValueWithoutNotify(settings.SoundEffectsVolume);
        musicSlider.OnValueChanged.RemoveAllListeners();
        musicSlider.OnValueChanged.AddListener(changeMusic);
        soundsSlider.OnValueChanged.RemoveAllListeners();
        soundsSlider.OnValueChanged.AddListener(changeSounds);
    }
}
