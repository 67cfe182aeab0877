using Pyrrix.App.Screens.Timers;

namespace Pyrrix.App.Session.Presenter;

/// <summary>What the presenter asks of a seat's widget around the table.</summary>
public interface ISeatDisplay
{
    Node Node { get; }

    /// <summary>The seat's turn time bar; only the local seat's ever runs.</summary>
    PyrrTimeBarScript? myTimeDisplayScript { get; }

    void SetMyDisplayVisible(bool visible);

    void SetPlayerIconDisplayed(Sprite? sprite);

    /// <summary>A seat without a name label ignores it.</summary>
    void SetPlayerName(string name);

    void SetMyButtonInteractive(bool interactive);
}
