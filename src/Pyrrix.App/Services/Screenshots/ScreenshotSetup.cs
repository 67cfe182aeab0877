namespace Pyrrix.App.Services.Screenshots;

/// <summary>The screenshot tool as the developer's option sets it up: store sizes, every language, the panel.</summary>
public static class ScreenshotSetup
{
    private static readonly ResNameValue[] Sizes =
    [
        new(new Vector2(1080, 1920), "Phone"),
        new(new Vector2(1920, 1080), "PhoneLandscape"),
        new(new Vector2(1536, 2048), "Tablet"),
        new(new Vector2(2560, 1440), "Desktop"),
    ];

    /// <summary>The store's folder for each language: its code, then the country whose store it is.</summary>
    private static readonly (GameLanguages Language, string Folder)[] Languages =
    [
        (GameLanguages.DUTCH, "nl-NL"), (GameLanguages.ENGLISH, "en-US"), (GameLanguages.FRENCH, "fr-FR"), (GameLanguages.GERMAN, "de-DE"),
        (GameLanguages.ITALIAN, "it-IT"), (GameLanguages.JAPANESE, "ja-JP"), (GameLanguages.KOREAN, "ko-KR"), (GameLanguages.POLISH, "pl-PL"),
        (GameLanguages.PORTUGUESE, "pt-PT"), (GameLanguages.RUSSIAN, "ru-RU"), (GameLanguages.SPANISH, "es-ES"), (GameLanguages.TURKISH, "tr-TR"),
    ];

    public static ScreenshotScript Create()
    {
        var node = new Node("ScreenshotManager");
        node.KeepAcrossScenes();
        var tool = node.Add(new ScreenshotScript
        {
            controlPanelTemplate = () => ScreenshotPanel.Build().Node,
            screenshotSaveFolder = "Screenshots",
            screenNameSizes = [.. Sizes],
            // Named as the system names them, which the logos need and the translators and hints also read.
            languageNames = [.. Languages.Select(entry => LanguageInfo.Find(entry.Language)!.Device.ToString())],
            languageFolderNames = [.. Languages.Select(entry => entry.Folder)],
            objAdressType = ObjAdressType.compName,

            // The translator switches the game's language first, so that the menus then read the new one.
            onLangChangeObjects = [nameof(TranslationApplyScript), nameof(MeshTextTranslator), nameof(LocalizedLogo), "MenuBaseScript", "HintWidget"],
            onScreenResChangeObjects = ["OrientationControllerScript"],
            controlPanelVisible = true,
        });
        new Node("ScreenshotManagerSubscriber", node).Add(new ScreenshotManagerSubscriberScript());
        return tool;
    }
}
