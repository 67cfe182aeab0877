using Pyrrix.Simulation.Authored;

namespace Pyrrix.App.Menus.Views;

/// <summary>The row of buttons above the rules editor.</summary>
public interface ITopButtonsPanel
{
    void UpdateTextLabels();

    void UpdateTopButtonPanelTranslator();
}

/// <summary>The recommended-games panel with its rate-this-game stars.</summary>
public interface IRecommendedGamesPanel
{
    /// <summary>Title, yes and no texts of the feedback question.</summary>
    event Action<string, string, string>? EventLowRating;

    /// <summary>Title, yes and no texts of the rate question, and the store link.</summary>
    event Action<string, string, string, string>? EventHighRating;

    int currentActiveStars { get; }

    /// <summary>The least stars that count as a high rating.</summary>
    int rtgHighScoreStars { get; }

    /// <summary>The language code that the panel's texts are chosen by.</summary>
    string MainLanguageISOCode { get; set; }
}
