/*
 * Assembles a quest widget from bare elements under a test canvas and supplies a quest whose state
 * the test sets by hand. A test gives the widget a CountingQuest, changes Counter or Description,
 * steps frames and reads back Name, Progress and Fill, which come straight from the widget's own
 * elements. The quest's start, stop, save and navigation members do nothing, so only the counter
 * decides progress and completion.
 */
using System.Numerics;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;
using OrvaneFramework.Controllers.Gameplay;

namespace Driftholm.Tests.ui.hud;

/// <summary>The quest widget built of bare elements, with a quest whose counter the test moves.</summary>
internal sealed class QuestWidgetRig
{
    /// <summary>
    /// Mapped below to "quest_upgrade", the default icon key of CountingQuest; being one shared
    /// instance, it can be compared by reference.
    /// </summary>
    public static readonly Sprite UpgradeIcon = new("QuestUpgrade", new Vector2(1f, 1f));

    public QuestWidgetRig()
    {
        // The root stays inactive until its references are filled in, so that the widget does not
        // wake up with empty fields.
        var root = UiRig.Element(Ui.Canvas.Transform, "Quest", active: false);
        Text Label(string name) => UiRig.Element(root.Transform, name).GameObject.AddComponent(new Text());
        var claim = UiRig.Element(root.Transform, "Claim");
        Widget = root.GameObject.AddComponent(new GameplayGameViewQuestController
        {
            nameText = Label("Name"),
            progressText = Label("Progress"),
            iconImage = UiRig.Element(root.Transform, "Icon").GameObject.AddComponent(new Image()),
            progressImage = UiRig.Element(root.Transform, "Fill").GameObject.AddComponent(new Image { Type = ImageType.Filled }),
            claimSection = claim.GameObject,
            claimButton = UiRig.Element(claim.Transform, "Button").GameObject.AddComponent(new Button()),
            rewardText = Label("Reward"),
            canvasGroup = root.GameObject.AddComponent(new CanvasGroup()),
            questSprites = { ["quest_upgrade"] = UpgradeIcon },
        });
        // Hidden before the root is activated, so the widget starts with no reward on offer.
        claim.GameObject.SetActive(false);
        root.GameObject.SetActive(true);
    }

    /// <summary>
    /// Property initialisers run before the constructor body, which already needs this canvas as
    /// the parent of the widget.
    /// </summary>
    public UiRig Ui { get; } = new();

    public GameplayGameViewQuestController Widget { get; }

    public string Name => Widget.nameText.Value;

    public string Progress => Widget.progressText.Value;

    public float Fill => Widget.progressImage.FillAmount;

    public void Frame(int count = 1) => Ui.Frame(count);

    /// <summary>A quest counting to <paramref name="target"/> with a reward of 120 coins.</summary>
    internal sealed class CountingQuest : BaseQuest
    {
        private readonly float _target;

        public CountingQuest(float target, string name = "Sell lemonade", string? icon = "quest_upgrade")
        {
            _target = target;
            Description = name;
            Icon = icon;
        }

        public string Description { get; set; }

        public float Counter { get; set; }

        /// <summary>
        /// Reaching the target exactly is enough: with a target of 40, a counter of 39 is
        /// unfinished and 40 is done.
        /// </summary>
        public override bool IsDone => Counter >= _target;

        /// <summary>
        /// The ratio is not clamped: with a target of 40, a counter of 10 gives 0.25 and a counter
        /// of 60 gives 1.5.
        /// </summary>
        public override float Progress => Counter / _target;

        public override IGameReward Reward { get; } = new FixedReward();

        /// <summary>
        /// The invariant culture keeps the decimal point the same on each machine, so 2.5 reads
        /// "2.5" under a Polish locale too.
        /// </summary>
        public override ProgressData GetProgress() => new() { CurrentText = Counter.ToString(System.Globalization.CultureInfo.InvariantCulture), TotalText = _target.ToString(System.Globalization.CultureInfo.InvariantCulture) };

        public override string GetDescription() => Description;

        public override void Configure(global::Core.Configs.Definitions.Quests.QuestDefinition definition) { }

        public override bool Navigate(Vector3 position) => false;

        public override void Start() { }

        public override void Stop() { }

        public override string GetSaveData() => "";

        public override void RestoreSaveData(string progress) { }

        /// <summary>
        /// Moves the counter rather than setting a flag, so IsDone, Progress and the progress text
        /// stay in agreement.
        /// </summary>
        public override void ForceFinish() => Counter = _target;
    }

    private sealed class FixedReward : IGameReward
    {
        public void Claim(Vector3 trailSource) { }

        public void Claim() { }

        public Sprite? GetIcon() => null;

        /// <summary>
        /// A fixed amount lets a test compare the reward label with a known text; claiming it
        /// changes nothing.
        /// </summary>
        public string? GetAmount() => "120";

        public string? GetTooltipHeader() => null;

        public string? GetTooltipDescription() => null;
    }
}
