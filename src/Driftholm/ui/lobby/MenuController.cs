/*
 * Wires a settings pop-up afresh for each display: BeforeDisplay attaches the handlers and writes
 * the translated texts, and BeforeHide strips the listeners again. Volume changes go straight to
 * GameSettingsManager and closing goes through LobbyViewManager, so the view keeps no settings of
 * its own. Construct has to run first, since the handlers use the services it stores.
 */
using Core.Localization;
using Core.Managers;
using Core.UI.Views;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Lobby.Menu;

/// <summary>The lobby's menu pop-up: the two volumes, rating the game and a difficulty button that does nothing.</summary>
public class MenuController : UIView
{
    public const string HeaderKey = "settings:window:header";
    public const string DifficultyKey = "settings:window:difficulty:button";
    public const string RateUsKey = "button:rate:us";
    public const string RateUsUrlKey = "rate:us:url:android";

    public Text headerText = null!;
    public Slider musicSlider = null!;
    public Slider soundsSlider = null!;
    public Button rateUsButton = null!;
    public Text rateUsButtonText = null!;
    public Button exitButton = null!;
    public Button changeDifficultyButton = null!;
    public Text changeDifficultyButtonText = null!;

    private LobbyViewManager _lobbyViewManager = null!;
    private GameSettingsManager _gameSettingsManager = null!;
    private SignalBus _signalBus = null!;
    private IWebPageOpener _webPageOpener = null!;

    public void Construct(LobbyViewManager lobbyViewManager, GameSettingsManager gameSettingsManager, SignalBus signalBus, IWebPageOpener webPageOpener)
    {
        _lobbyViewManager = lobbyViewManager;
        _gameSettingsManager = gameSettingsManager;
        _signalBus = signalBus;
        _webPageOpener = webPageOpener;
    }

    protected override void BeforeDisplay()
    {
        ViewBindings.Rebind(exitButton, Close);
        ViewBindings.Rebind(rateUsButton, RateUs);
        ViewBindings.BindVolumes(musicSlider, soundsSlider, _gameSettingsManager, ChangeMusicVolume, ChangeSoundsVolume);
        // Texts are looked up on each display rather than kept, so they follow whatever Translate
        // returns at that moment.
        headerText.Value = Translation.Translate(HeaderKey);
        changeDifficultyButtonText.Value = Translation.Translate(DifficultyKey);
        rateUsButtonText.Value = Translation.Translate(RateUsKey);
    }

    /// <summary>
    /// Undoes the bindings of BeforeDisplay, which attaches them again next time.
    /// RemoveAllListeners does not pick out this view's handlers, so a listener added by other code
    /// goes too.
    /// </summary>
    protected override void BeforeHide()
    {
        exitButton.OnClick.RemoveAllListeners();
        rateUsButton.OnClick.RemoveAllListeners();
        changeDifficultyButton.OnClick.RemoveAllListeners();
        musicSlider.OnValueChanged.RemoveAllListeners();
        soundsSlider.OnValueChanged.RemoveAllListeners();
    }

    public void Close() => _lobbyViewManager.SwitchOutView<MenuController>(false);

    /// <summary>The store page's address is a translation; the opener refuses anything but a web address.</summary>
    public void RateUs() => _webPageOpener.OpenUrl(Translation.Translate(RateUsUrlKey));

    /// <summary>
    /// Passes the value on as it comes, so 0.4 reaches the manager as 0.4; nothing is scaled or
    /// clamped here.
    /// </summary>
    public void ChangeMusicVolume(float volume) => _gameSettingsManager.ChangeBackgroundMusicVolume(volume);

    public void ChangeSoundsVolume(float volume) => _gameSettingsManager.ChangeSoundEffectsVolume(volume);
}
