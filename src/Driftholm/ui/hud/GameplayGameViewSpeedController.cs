using System.Globalization;
using Core.Managers;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.UI;
using Utils.Extensions;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>
/// Development builds only: a button that cycles the game's speed x1 to x10, the time played, and F1 / F2 to hide
/// this panel or the whole interface for clean captures.
/// </summary>
public class GameplayGameViewSpeedController : Component
{
    public Button changeSpeedButton = null!;
    public Text changeSpeedButtonText = null!;
    public Text playedText = null!;
    public CanvasGroup canvasGroup = null!;
    public CanvasGroup uiCanvasGroup = null!;

    private float _gameSpeed = 1f;
    private PlaytimeManager _playtimeManager = null!;
    private ApplicationInfo _applicationInfo = null!;
    private InputState _input = null!;
    private readonly Action _changeSpeed;
    private long _shownPlayedSeconds = long.MinValue;

    public GameplayGameViewSpeedController()
    {
        _changeSpeed = ChangeSpeed;
    }

    public float GameSpeed => _gameSpeed;

    public void Construct(PlaytimeManager playtimeManager, ApplicationInfo applicationInfo, InputState input)
    {
        _playtimeManager = playtimeManager;
        _applicationInfo = applicationInfo;
        _input = input;
    }

    protected override void Start()
    {
        var development = _applicationInfo.IsDevelopmentBuild;
        if (development) SetGameSpeed(1f);
        GameObject.SetActive(development);
    }

    protected override void OnEnable()
    {
        changeSpeedButton.OnClick.RemoveAllListeners();
        changeSpeedButton.OnClick.AddListener(_changeSpeed);
    }

    protected override void OnDisable() => changeSpeedButton.OnClick.RemoveAllListeners();

    public void SetGameSpeed(float speed)
    {
        _gameSpeed = speed;
        changeSpeedButtonText.Value = string.Format(CultureInfo.InvariantCulture, "x{0:0}", speed);
        Runtime.Time.TimeScale = speed;
    }

    public void ChangeSpeed() => SetGameSpeed(GetNextGameSpeed());

    /// <summary>x1, x2, ... x10, then x1 again; a fractional speed goes up to the next whole one.</summary>
    public float GetNextGameSpeed()
    {
        if (_gameSpeed < 1f) return 1f;
        if (_gameSpeed < 10f) return MathF.Floor(_gameSpeed) + 1f;
        return 1f;
    }

    protected override void Update()
    {
        var played = _playtimeManager.PlayTime;
        var seconds = (long)played;
        if (seconds != _shownPlayedSeconds)
        {
            _shownPlayedSeconds = seconds;
            // Once a second: written into the text's own buffer, so the running clock makes no strings.
            Span<char> text = stackalloc char[TimeFormatterExtensions.MaxLength];
            if (TimeSpan.FromSeconds(played).TryFormatTimeLeft(text, out var written)) playedText.SetText(text[..written]);
        }
        if (_input.GetKeyUp(Key.F1)) Toggle(canvasGroup);
        if (_input.GetKeyUp(Key.F2)) Toggle(uiCanvasGroup);
    }

    private static void Toggle(CanvasGroup group) => group.Alpha = group.Alpha > 0f ? 0f : 1f;
}
