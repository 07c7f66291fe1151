/*
 * Ties a press of the Button to switching in MenuController through LobbyViewManager, attaching
 * the handler on enable and stripping listeners on disable.
 */
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Lobby.Menu;

/// <summary>The lobby's menu button: opens the menu pop-up while the button is enabled.</summary>
public class MenuButtonController : Component
{
    private Button _menuButton = null!;
    private LobbyViewManager _lobbyViewManager = null!;

    public void Construct(LobbyViewManager lobbyViewManager) => _lobbyViewManager = lobbyViewManager;

    /// <summary>
    /// A missing Button throws here, so OnEnable and OnDisable can use the field without a null
    /// check.
    /// </summary>
    protected override void Awake() =>
        _menuButton = GetComponent<Button>() ?? throw new InvalidOperationException($"{GameObject.Name} needs a Button for its menu button.");

    protected override void OnEnable() => ViewBindings.Rebind(_menuButton, OpenMenu);

    protected override void OnDisable() => _menuButton.OnClick.RemoveAllListeners();

    public void OpenMenu() => _lobbyViewManager.SwitchInView<MenuController>(false);
}
