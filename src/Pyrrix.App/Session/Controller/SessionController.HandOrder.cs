namespace Pyrrix.App.Session.Controller;

// The order in which the player keeps their cards, carried by the saved game.
public sealed partial class SessionController
{
    /// <summary>The order that the resumed game's hand was saved in; null for a game dealt anew.</summary>
    public IReadOnlyList<int>? RestoredHandOrder { get; private set; }

    /// <summary>
    /// The held snapshot follows the player's arrangement at once, since the window may close before the next turn takes a
    /// fresh one.
    /// </summary>
    public void KeepHandOrder()
    {
        if (!Config.rules.online && SaveDataController.instance?.SaveData is { locked: false } held) held.handOrder = LocalHandOrder();
    }

    private List<int>? LocalHandOrder() => presentationLogic?.LocalHandOrder() is { } order ? [.. order] : null;
}
