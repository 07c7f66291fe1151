/*
 * Gates entry to the lobby behind two toggles and links to the two legal texts. Construct hands
 * over the services that the click handlers use, so it has to run before a click arrives. Awake
 * attaches the handlers and applies the gate once, Start fills in the translated labels, and
 * OnDestroy detaches what Awake attached. After that a change of either toggle leads to
 * CheckToggleStates, while Play only fires a signal and leaves opening the lobby to whoever
 * listens.
 */
using Core.Localization;
using Core.Managers.Audio;
using Driftholm.Platform;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using OrvaneFramework.Signals.Navigation;

namespace OrvaneFramework;

/// <summary>
/// The welcome screen: Play shows only once the privacy policy and the terms of service are both accepted. The toggles
/// are not stored; each time the screen is made they start as the scene sets them.
/// </summary>
public class WelcomeScreenHUDController : Component
{
    public const string HeaderKey = "welcome:screen:header";
    public const string PrivacyPolicyHeaderKey = "privacy:policy:header";
    public const string TermsOfServiceHeaderKey = "terms:of:service:header";
    public const string PlayKey = "welcome:screen:play";
    public const string InfoKey = "welcome:screen:info";
    /// <summary>
    /// The page addresses are looked up as translations too, so a language can point to its own
    /// page.
    /// </summary>
    public const string PrivacyPolicyUrlKey = "privacy:policy:url";
    public const string TermsOfServiceUrlKey = "terms:of:service:url";

    // General
    public Text headerText = null!;

    // Privacy policy
    public Toggle ppToggle = null!;
    public Button ppButton = null!;
    public Text ppLabelText = null!;

    // Terms of service
    public Toggle tosToggle = null!;
    public Button tosButton = null!;
    public Text tosLabelText = null!;

    // Play button
    public Button playButton = null!;
    public Text playButtonText = null!;
    public Text infoText = null!;

    private SignalBus _signalBus = null!;
    private AudioManager _audioManager = null!;
    private IWebPageOpener _webPageOpener = null!;
    /// <summary>
    /// Kept in a field so that OnDestroy removes the very delegate Awake added; a second lambda
    /// written there would not equal the first.
    /// </summary>
    private Action<bool> _onToggleChanged = null!;

    public void Construct(SignalBus signalBus, AudioManager audioManager, IWebPageOpener webPageOpener)
    {
        _signalBus = signalBus;
        _audioManager = audioManager;
        _webPageOpener = webPageOpener;
    }

    protected override void Awake()
    {
        _onToggleChanged = _ => CheckToggleStates();
        playButton.OnClick.AddListener(OnPlayButtonClicked);
        ppToggle.OnValueChanged.AddListener(_onToggleChanged);
        tosToggle.OnValueChanged.AddListener(_onToggleChanged);
        ppButton.OnClick.AddListener(OpenPrivacyPolicy);
        tosButton.OnClick.AddListener(OpenTermsOfService);
        // Adding listeners raises no change, so the toggles' starting values are applied here by
        // hand.
        CheckToggleStates();
    }

    protected override void Start()
    {
        headerText.Value = Translation.Translate(HeaderKey);
        ppLabelText.Value = Translation.Translate(PrivacyPolicyHeaderKey);
        tosLabelText.Value = Translation.Translate(TermsOfServiceHeaderKey);
        playButtonText.Value = Translation.Translate(PlayKey);
        infoText.Value = Translation.Translate(InfoKey);
    }

    protected override void OnDestroy()
    {
        playButton.OnClick.RemoveListener(OnPlayButtonClicked);
        ppToggle.OnValueChanged.RemoveListener(_onToggleChanged);
        tosToggle.OnValueChanged.RemoveListener(_onToggleChanged);
        ppButton.OnClick.RemoveListener(OpenPrivacyPolicy);
        tosButton.OnClick.RemoveListener(OpenTermsOfService);
    }

    /// <summary>
    /// Shows exactly one of the Play button and the info text. With the policy accepted but not the
    /// terms, accepted is false: Play is hidden and the info text stays until the second toggle
    /// goes on.
    /// </summary>
    public void CheckToggleStates()
    {
        var accepted = ppToggle.IsOn && tosToggle.IsOn;
        playButton.GameObject.SetActive(accepted);
        infoText.GameObject.SetActive(!accepted);
    }

    public void OnPlayButtonClicked() => _signalBus.Fire(new OpenLobbySignal());

    private void OpenPrivacyPolicy() => _webPageOpener.OpenUrl(Translation.Translate(PrivacyPolicyUrlKey));

    private void OpenTermsOfService() => _webPageOpener.OpenUrl(Translation.Translate(TermsOfServiceUrlKey));
}
