/*
 * Applies a chosen size or language, tells the listening nodes about it and works out the folder
 * for the pictures. Both switches store the new index first, because the folder is built from the
 * current indexes, then send their message through Tell, set busyTimer so that the game has time
 * to redraw, and refresh the panel.
 */
using System.Globalization;

namespace Pyrrix.App.Services.Screenshots;

public sealed partial class ScreenshotScript
{
    public void SwitchResolution(int targetResNumber)
    {
        // A number outside the list applies the current size again, message and wait included.
        if (targetResNumber < 0 || targetResNumber >= screenNameSizes.Count) targetResNumber = currentScreenSize;

        // With no size chosen yet there is nothing to keep.
        if (targetResNumber < 0) return;
        var size = screenNameSizes[targetResNumber].screenSize;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"ScreenshotScript: Changing screen resolution to {size.X} / {size.Y}"));
        Display.Simulated = ((int)size.X, (int)size.Y);
        currentScreenSize = targetResNumber;
        currentSaveFolder = GetCurrentSaveFolder(GetCurrentDeviceName());
        if (onResChangeMethodName.Length > 0) Tell(onScreenResChangeObjects, onResChangeMethodName, size);
        busyTimer = AutoRunActive ? timeAutoInterval : timeToChangeScreen;
        UpdateControlPanelInfo();
    }

    public void SwitchLanguage(int targetLangId)
    {
        // An unknown number changes nothing and sends nothing; the panel is still refreshed.
        if (targetLangId >= 0 && targetLangId < languageNames.Count)
        {
            var name = languageNames[targetLangId];
            Log.Info($"ScreenshotScript: Changing language to {name}");
            currentLanguageNr = targetLangId;
            currentSaveFolder = GetCurrentSaveFolder(GetCurrentDeviceName());
            BeforeTranslationAppliedEvent.Invoke();
            // An empty method name turns off the message and the event after it, but not the event
            // before it.
            if (onLangChangeMethodName.Length > 0)
            {
                Tell(onLangChangeObjects, onLangChangeMethodName, name);
                AfterTranslationAppliedEvent.Invoke();
            }

            busyTimer = AutoRunActive ? timeAutoInterval : timeToChangeLanguage;
        }

        UpdateControlPanelInfo();
    }

    public string GetCurrentSaveFolder(string deviceName)
    {
        // Written back to the field, so "Screenshots" becomes "/Screenshots" once and later calls
        // find the slash in place.
        if (saveRelativePath && screenshotSaveFolder.Length > 0 && !screenshotSaveFolder.StartsWith('/')) screenshotSaveFolder = "/" + screenshotSaveFolder;
        var folder = screenshotSaveFolder;
        if (saveRelativePath)
        {
            var data = Device.DataFolder;
            // A data folder "/data" gives "/data/Screenshots"; one shorter than two characters
            // gives the relative "Screenshots".
            folder = data.Length < 2 ? folder.TrimStart('/') : data + folder;
        }

        // A single language or a single size gets no subfolder, as there is nothing to keep apart.
        if (languageNames.Count >= 2) folder += "/" + LanguageFolder();
        if (saveDeviceFolders && screenNameSizes.Count >= 2 && deviceName.Length > 0) folder += "/" + deviceName;
        return folder;
    }

    /// <summary>
    /// The folder names may be fewer than the languages; those beyond the list use their language
    /// name.
    /// </summary>
    private string LanguageFolder() =>
        currentLanguageNr < 0 ? defaultLanguageName
        : currentLanguageNr < languageFolderNames.Count ? languageFolderNames[currentLanguageNr]
        : languageNames[currentLanguageNr];

    /// <summary>Every active receiver that an entry names, in the order of the entries; none has to take the message.</summary>
    private void Tell(List<string> receivers, string message, object argument)
    {
        foreach (var entry in receivers.Where(entry => entry.Length > 0))
        {
            // The list is complete before the first Send, so a receiver may add or remove nodes. A
            // node matched by two entries gets the message twice.
            foreach (var node in World.AllNodes().Where(node => Matches(node, entry)).ToList()) node.Send(message, argument);
        }
    }

    private bool Matches(Node node, string entry) => objAdressType switch
    {
        ObjAdressType.objName => node.Name == entry,
        ObjAdressType.objTag => node.Tag == entry,
        _ => node.Components.Any(component => IsOfType(component.GetType(), entry)),
    };

    /// <summary>
    /// Climbs the base classes, so an entry naming a base class also finds components derived from
    /// it. Names are compared without namespace.
    /// </summary>
    private static bool IsOfType(Type? type, string name)
    {
        for (; type is not null; type = type.BaseType)
        {
            if (type.Name == name) return true;
        }

        return false;
    }
}
