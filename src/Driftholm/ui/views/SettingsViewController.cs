/*
 * Runs the settings pop-up: sliders feed the settings manager, two buttons open web pages, and the
 * exit button closes the view before quitting. Construct supplies the services and must come
 * before the first display. BeforeDisplay binds every control and BeforeHide unbinds them all, so
 * the listeners live only while the view is open.
 */
using Core.Managers;
using Core.UI.Views;
using Driftholm.Platform.Signals;
using Driftholm.Platform.Tasks;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Gameplay.Settings;

/// <summary>The settings pop-up of the town: the two volumes, the legal pages and leaving the game.</summary>
public class SettingsViewController : UIView
{
    public Button closeButton = null!;
    public Slider musicSlider = null!;
    public Slider soundsSlider = null!;
    public Button termsOfServiceButton = null!;
    public Button privacyPolicyButton = null!;
    public Button exitButton = null!;

    /// <summary>Addresses of the legal pages, settings of the build.</summary>
    public string termsOfServiceUrl = "";

    public string privacyPolicyUrl = "";

    /// <summary>Game time between closing the view and leaving, so the player sees it close.</summary>
    public float exitDelay = 0.5f;

    private GameplayViewManager _gameplayViewManager = null!;
    private GameSettingsManager _gameSettingsManager = null!;
    private SignalBus _signalBus = null!;
    private IWebPageOpener _webPageOpener = null!;
    private IApplicationQuit _applicationQuit = null!;

    public void Construct(
        GameplayViewManager gameplayViewManager,
        GameSettingsManager gameSettingsManager,
        SignalBus signalBus,
        IWebPageOpener webPageOpener,
        IApplicationQuit applicationQuit)
    {
        _gameplayViewManager = gameplayViewManager;
        _gameSettingsManager = gameSettingsManager;
        _signalBus = signalBus;
        _webPageOpener = webPageOpener;
        _applicationQuit = applicationQuit;
    }

    protected override void BeforeDisplay()
    {
        ViewBindings.Rebind(closeButton, CloseWindow);
        ViewBindings.BindVolumes(musicSlider, soundsSlider, _gameSettingsManager, ChangeMusicVolume, ChangeSoundsVolume);
        ViewBindings.Rebind(termsOfServiceButton, OpenTermsOfService);
        ViewBindings.Rebind(privacyPolicyButton, OpenPrivacyPolicy);
        // Bound to StartExit and not to ExitGame, because a click handler has no way to await the
        // returned task.
        ViewBindings.Rebind(exitButton, StartExit);
    }

    protected override void BeforeHide() => RemoveBindings();

    /// <summary>
    /// Goes through the view manager and passes false for instantly, so the hide sequence can play.
    /// </summary>
    public void CloseWindow() => _gameplayViewManager.SwitchOutView<SettingsViewController>(false);

    /// <summary>
    /// Forwards the slider's value as it comes; the view holds no volume of its own.
    /// </summary>
    public void ChangeMusicVolume(float volume) => _gameSettingsManager.ChangeBackgroundMusicVolume(volume);

    public void ChangeSoundsVolume(float volume) => _gameSettingsManager.ChangeSoundEffectsVolume(volume);

    public void OpenTermsOfService() => _webPageOpener.OpenUrl(termsOfServiceUrl);

    public void OpenPrivacyPolicy() => _webPageOpener.OpenUrl(privacyPolicyUrl);

    /// <summary>Closes the view, waits, then leaves: on the desktop the game quits, saving as closing the window does.</summary>
    public async Task ExitGame()
    {
        // Closing comes first so that the wait below covers the hide. Once the hide starts,
        // BeforeHide has removed the exit listener and another click cannot start a second exit.
        CloseWindow();
        // With the default of 0.5 the quit follows half a second after the close; a hide animation
        // longer than exitDelay would be cut short.
        await Runtime.Tasks.Delay(exitDelay);
        _applicationQuit.Quit();
    }

    /// <summary>
    /// The task is handed to Forget along with the log, since nothing here waits for its result.
    /// </summary>
    private void StartExit() => ExitGame().Forget(Runtime.Log);

    /// <summary>
    /// Clears the two page buttons as well, which the pause menu leaves bound; the next
    /// BeforeDisplay binds all six controls again.
    /// </summary>
    private void RemoveBindings()
    {
        closeButton.OnClick.RemoveAllListeners();
        musicSlider.OnValueChanged.RemoveAllListeners();
        soundsSlider.OnValueChanged.RemoveAllListeners();
        termsOfServiceButton.OnClick.RemoveAllListeners();
        privacyPolicyButton.OnClick.RemoveAllListeners();
        exitButton.OnClick.RemoveAllListeners();
    }
}
