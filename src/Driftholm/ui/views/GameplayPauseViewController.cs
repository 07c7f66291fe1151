/*
 * Connects the pause menu's controls to the game settings and the web page opener for as long as
 * the menu is open. Construct must come before the first display, which reads the settings
 * manager. Continue and exit differ from the other controls: their actions come from outside
 * through BindContinue and BindExit, not from BeforeDisplay.
 */
using Core.Managers;
using Core.UI.Views;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>The pause menu: continue, exit, the two volumes, hiding the interface and the legal pages.</summary>
public class GameplayPauseViewController : UIView, IPauseView
{
    public Button uiButton = null!;
    public Button continueButton = null!;
    public Button exitButton = null!;
    public Button tosButton = null!;
    public Button ppButton = null!;
    public Slider musicSlider = null!;
    public Slider soundsSlider = null!;

    /// <summary>The same addresses as the settings view's.</summary>
    public string termsOfServiceUrl = "";

    public string privacyPolicyUrl = "";

    private GameSettingsManager _gameSettingsManager = null!;
    private IWebPageOpener _webPageOpener = null!;

    public void Construct(GameSettingsManager gameSettingsManager, IWebPageOpener webPageOpener)
    {
        _gameSettingsManager = gameSettingsManager;
        _webPageOpener = webPageOpener;
    }

    /// <summary>
    /// BeforeHide clears this listener and BeforeDisplay does not restore it, so the caller has to
    /// bind it for each opening.
    /// </summary>
    public void BindContinue(Action? onContinue) => Bind(continueButton, onContinue);

    public void BindExit(Action? onExit) => Bind(exitButton, onExit);

    protected override void BeforeDisplay()
    {
        ViewBindings.BindVolumes(musicSlider, soundsSlider, _gameSettingsManager, ChangeMusicVolume, ChangeSoundsVolume);
        ViewBindings.Rebind(uiButton, ToggleUI);
        ViewBindings.Rebind(tosButton, ShowToS);
        ViewBindings.Rebind(ppButton, ShowPP);
    }

    protected override void BeforeHide() => RemoveBindings();

    public void ChangeMusicVolume(float volume) => _gameSettingsManager.ChangeBackgroundMusicVolume(volume);

    public void ChangeSoundsVolume(float volume) => _gameSettingsManager.ChangeSoundEffectsVolume(volume);

    /// <summary>
    /// Reads the current flag and sends back its opposite, so with HideUI false a click passes
    /// true; the view keeps no copy that could drift.
    /// </summary>
    public void ToggleUI() => _gameSettingsManager.ChangeHideUI(!_gameSettingsManager.HideUI);

    public void ShowToS() => _webPageOpener.OpenUrl(termsOfServiceUrl);

    public void ShowPP() => _webPageOpener.OpenUrl(privacyPolicyUrl);

    /// <summary>The page buttons keep theirs until the next opening clears them.</summary>
    private void RemoveBindings()
    {
        exitButton.OnClick.RemoveAllListeners();
        continueButton.OnClick.RemoveAllListeners();
        musicSlider.OnValueChanged.RemoveAllListeners();
        soundsSlider.OnValueChanged.RemoveAllListeners();
        uiButton.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Wrapping the action lets null be bound: the click then does nothing instead of throwing.
    /// GameplayLostViewController uses this too.
    /// </summary>
    internal static void Bind(Button button, Action? action) => ViewBindings.Rebind(button, () => action?.Invoke());
}
