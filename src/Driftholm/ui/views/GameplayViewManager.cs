namespace Core.UI.Views;

/// <summary>The view manager of the gameplay scene; gameplay reaches its views by the parts they play.</summary>
public class GameplayViewManager : ViewManager, IGameplayViews
{
    TView? IGameplayViews.GetView<TView>() where TView : class => FindViewPlaying(typeof(TView)) as TView;

    void IGameplayViews.SwitchInView<TView>(bool instantly) => SwitchInView(Require(FindViewPlaying(typeof(TView)), typeof(TView)), instantly);

    void IGameplayViews.SwitchOutView<TView>(bool instantly) => SwitchOutView(Require(FindViewPlaying(typeof(TView)), typeof(TView)), instantly);
}
