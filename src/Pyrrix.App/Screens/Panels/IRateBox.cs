namespace Pyrrix.App.Screens.Panels;

/// <summary>The rate-this-game box with its stars, as the start menus use it.</summary>
public interface IRateBox
{
    /// <summary>A low rating, with the title and the two answers of the feedback question.</summary>
    event Action<string, string, string>? EventLowRating;

    /// <summary>A high rating, with the texts of the rate question and the store page to open.</summary>
    event Action<string, string, string, string>? EventHighRating;

    int currentActiveStars { get; }

    /// <summary>The fewest stars that count as a high rating.</summary>
    int rtgHighScoreStars { get; }

    /// <summary>The two-letter code of the language in which the box shows its texts.</summary>
    string MainLanguageISOCode { get; set; }
}
