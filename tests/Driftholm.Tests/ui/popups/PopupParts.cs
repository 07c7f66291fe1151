using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.UI;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.ui.popups;

/// <summary>Pop-ups built from bare controls, without art: enough to read their texts and press their buttons.</summary>
internal static class PopupParts
{
    public static T Child<T>(Component owner, string? name = null) where T : Component, new() => Child(owner, new T(), name);

    public static T Child<T>(Component owner, T component, string? name = null) where T : Component
    {
        var go = new GameObject(owner.Runtime, name ?? typeof(T).Name);
        go.Transform.SetParent(owner.Transform, false);
        go.AddComponent(new RectTransform());
        return go.AddComponent(component);
    }

    /// <summary>A view manager holding one away-income pop-up; it wakes once <paramref name="views"/> is switched on.</summary>
    public static AwayIncomeViewController AwayIncomeView(GameplayViewManager views, StorageManager storage, FeatureManager features)
    {
        var go = new GameObject(views.Runtime, "AwayIncomeView");
        go.Transform.SetParent(views.Transform, false);
        go.AddComponent(new RectTransform());
        var view = go.AddComponent(new AwayIncomeViewController { isPopup = true, isBlocking = true });
        view.awayIncomeLabelText = Child<Text>(view);
        view.awayIncomeAmountText = Child<Text>(view);
        view.awayTimeLabelText = Child<Text>(view);
        view.awayTimeAmountText = Child<Text>(view);
        view.awayTimeProgressFillImage = Child(view, new Image { Type = ImageType.Filled });
        view.claimButtonText = Child<Text>(view);
        view.claimButton = Child<Button>(view);
        view.Construct(views, storage, features);
        return view;
    }

    /// <summary>An inactive view manager in <paramref name="runtime"/>, to be filled and then switched on.</summary>
    public static GameplayViewManager Views(Runtime runtime) => new GameObject(runtime, "Views", active: false).AddComponent<GameplayViewManager>();
}
