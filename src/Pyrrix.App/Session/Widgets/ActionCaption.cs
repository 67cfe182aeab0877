namespace Pyrrix.App.Session.Widgets;

/// <summary>
/// Says in a word what the action button's picture shows, whoever changes the picture: a new player does not know yet
/// what a card with a plus or a check mark will do.
/// </summary>
public sealed class ActionCaption : Component
{
    public Picture? picture;
    public Label? caption;

    /// <summary>The translation key of the word for each picture; a picture without one has no word.</summary>
    public List<(Sprite? Picture, string Key)> words = [];

    private Sprite? captioned;

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (picture?.Sprite == captioned) return;
        captioned = picture?.Sprite;
        Say();
    }

    protected override void OnMessage(string message, object? argument)
    {
        if (message == LanguageManager.LanguageChangeMessage) Say();
    }

    private void Say()
    {
        var key = words.Find(word => word.Picture is not null && word.Picture == captioned).Key;
        caption?.Text = key is null ? "" : Texts.Get(key);
    }
}
