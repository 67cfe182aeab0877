namespace Pyrrix.App.Session.Presenter;

/// <summary>What the presenter asks of the emoji chooser.</summary>
public interface IEmoteChooser
{
    /// <summary>One tab for each set, in the order given.</summary>
    void InitEmoteSprites(List<int> setIds);

    void SetEmoteButtonsInteractive(bool interactive);
}
