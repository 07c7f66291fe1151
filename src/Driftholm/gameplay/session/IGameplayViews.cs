/// <summary>The gameplay scene's views as gameplay reaches them: by the part a view plays, switched in and out by the screen.</summary>
public interface IGameplayViews
{
    TView? GetView<TView>() where TView : class;

    void SwitchInView<TView>(bool instantly) where TView : class;

    void SwitchOutView<TView>(bool instantly) where TView : class;
}
