using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace OrvaneFramework.Controllers.Gameplay;

/// <summary>The quest widget: the quest's text, icon and progress while it runs, then its reward and claim button.</summary>
public class GameplayGameViewQuestController : Component
{
    public enum State
    {
        Uninitialized = 0,
        Hidden = 1,
        InProgress = 2,
        Finished = 3,
    }

    public const string CoinSpriteTag = "<sprite=\"CoinImage\" sprite name=\"CoinImage\">";

    public Text nameText = null!;
    public Image iconImage = null!;
    public Text progressText = null!;
    public Image progressImage = null!;
    public GameObject claimSection = null!;
    public Button claimButton = null!;
    public Text rewardText = null!;
    public CanvasGroup canvasGroup = null!;
    public Dictionary<string, Sprite> questSprites = new(StringComparer.Ordinal);

    private BaseQuest? _quest;
    private State _state = State.Uninitialized;
    private readonly Action _claimReward;
    private BaseQuest? _shownProgressQuest;
    private float _shownProgress = float.NaN;

    public GameplayGameViewQuestController()
    {
        _claimReward = ClaimReward;
    }

    public event Action? OnQuestCompleted;

    public State CurrentState => _state;

    public BaseQuest? Quest
    {
        get => _quest;
        set => _quest = value;
    }

    /// <summary>Where the claimed reward's coins start their flight.</summary>
    public Transform TrailSource => claimButton.Transform;

    public void Reload(BaseQuest quest)
    {
        _quest = quest;
        ConfigureQuest();
    }

    public void ConfigureQuest()
    {
        if (_quest is null) ChangeStateToHidden();
        else if (_quest.IsDone) ChangeStateToFinished();
        else ChangeStateToInProgress();
    }

    /// <summary>The claim section and its listener stay as they were.</summary>
    public void ChangeStateToHidden()
    {
        if (_state == State.Hidden) return;
        EnsureHidden();
        _state = State.Hidden;
    }

    public void ChangeStateToInProgress()
    {
        if (_state == State.InProgress) return;
        claimSection.SetActive(false);
        nameText.Value = _quest!.GetDescription();
        SetIcon();
        EnsureVisible();
        _state = State.InProgress;
    }

    /// <summary>
    /// Entered from InProgress the texts and fill keep their last values; a quest already done when the widget first
    /// shows it has had no progress step yet, so they are filled from it here.
    /// </summary>
    public void ChangeStateToFinished()
    {
        if (_state == State.Finished) return;
        if (_state != State.InProgress)
        {
            nameText.Value = _quest!.GetDescription();
            ShowProgress(_quest);
        }
        claimSection.SetActive(true);
        rewardText.Value = CoinSpriteTag + _quest!.Reward.GetAmount();
        SetIcon();
        claimButton.OnClick.RemoveAllListeners();
        claimButton.OnClick.AddListener(_claimReward);
        EnsureVisible();
        _state = State.Finished;
    }

    public void UpdateProgress()
    {
        if (_state != State.InProgress || _quest is null) return;
        // The texts change only when the quest moves, so a quest at rest costs nothing per frame.
        if (_quest == _shownProgressQuest && _quest.Progress == _shownProgress) return;
        ShowProgress(_quest);
    }

    public void ClaimReward()
    {
        OnQuestCompleted?.Invoke();
        _state = State.Uninitialized;
        ConfigureQuest();
    }

    public void EnsureHidden()
    {
        if (canvasGroup.Alpha > 0f) canvasGroup.Alpha = 0f;
    }

    /// <summary>A partly transparent widget keeps its opacity.</summary>
    public void EnsureVisible()
    {
        if (canvasGroup.Alpha <= 0f) canvasGroup.Alpha = 1f;
    }

    protected override void Update()
    {
        if (_quest is null || _state != State.InProgress) return;
        if (_quest.IsDone) ChangeStateToFinished();
        else UpdateProgress();
    }

    private void ShowProgress(BaseQuest quest)
    {
        var progress = quest.GetProgress();
        progressText.Value = progress.CurrentText + " / " + progress.TotalText;
        progressImage.FillAmount = quest.Progress;
        _shownProgressQuest = quest;
        _shownProgress = quest.Progress;
    }

    private void SetIcon() => iconImage.Sprite = _quest!.Icon is { } icon && questSprites.TryGetValue(icon, out var sprite) ? sprite : null;
}
