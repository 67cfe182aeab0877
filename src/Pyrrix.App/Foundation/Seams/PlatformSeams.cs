namespace Pyrrix.App.Foundation.Seams;

/// <summary>The feedback mail.</summary>
public interface IPlatformHelper
{
    void OpenMailbox();
    string GetSupportMail();
}

/// <summary>The rate-this-game and cross-promotion module, as far as screens without its panel need it.</summary>
public interface IRating
{
    string ZIVVersion { get; }

    /// <summary>Records that the player has rated the game, so that no prompt asks again.</summary>
    void OnUserRated();
}

/// <summary>The platform's list of achievements.</summary>
public interface IAchievements
{
    void ShowAchievementsList();
}

/// <summary>The picture chooser behind the debug buttons. It answers with file name, path and success.</summary>
public interface IImagePicker
{
    void TestPick(bool useCamera, Action<string, string, bool> callback);
}

/// <summary>The developer's screenshot tool, which makes the game believe in another screen size and language.</summary>
public interface IScreenshotTool
{
    /// <summary>In pixels; null while the real screen is used.</summary>
    Vector2? SimulatedScreenSize { get; }

    IReadOnlyList<string> languageNames { get; }
    IReadOnlyList<string> languageFolderNames { get; }
}
