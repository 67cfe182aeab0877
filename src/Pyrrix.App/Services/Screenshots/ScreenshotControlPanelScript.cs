/*
 * Relays the panel's buttons to the shared ScreenshotScript and shows that tool's state in labels.
 * The resolution, language and shot buttons only raise input flags on the tool, whereas the
 * interval buttons change its value at once and refresh the labels. ScreenshotPanel.Build supplies
 * the nodes and labels; a missing one is skipped.
 */
using System.Globalization;

namespace Pyrrix.App.Services.Screenshots;

/// <summary>The tool's panel: a small opener, and once opened the switches, shots, runs and the tool's state.</summary>
public sealed class ScreenshotControlPanelScript : Singleton<ScreenshotControlPanelScript>
{
    public Node? myCanvas;
    public Node? minimalizedPanel;
    public Node? maximalizedPanel;
    public Label? resNameText;
    public Label? devNameText;
    public Label? lanNameText;
    public Label? savLocationText;
    public Label? activeIntervalText;
    public Picture? maximalizeButtonImage;
    public List<Node> maximalizeButtonParts = [];

    public ScreenshotControlPanelScript() => isPersistant = true;

    /// <summary>
    /// Looked up at each use, not cached, so the panel follows whichever tool is there at the
    /// moment.
    /// </summary>
    private static ScreenshotScript? Tool => ScreenshotScript.instance;

    public void ResPlus() => Ask(tool => tool.inputNextRes = true);

    public void ResMinus() => Ask(tool => tool.inputPrevRes = true);

    public void LanPlus() => Ask(tool => tool.inputNextLang = true);

    public void LanMinus() => Ask(tool => tool.inputPrevLang = true);

    public void SingleScreenshot() => Ask(tool => tool.inputTakeScreenshot = true);

    public void AllResScreenshots() => Ask(tool => tool.inputTakeAllScreenshots = true);

    public void AllLangScreenshots() => Ask(tool => tool.inputTakeLanguageScreenshots = true);

    public void UltimateScreenshots() => Ask(tool => tool.inputTakeUltScreenshots = true);

    public void AutoInterPlus()
    {
        Ask(tool => tool.timeAutoInterval += 1);
        UpdateContent();
    }

    public void AutoInterMinus()
    {
        // Lowers the interval only while it is above 1: 2 becomes 1, and 1 stays.
        Ask(tool => tool.timeAutoInterval = tool.timeAutoInterval > 1 ? tool.timeAutoInterval - 1 : tool.timeAutoInterval);
        UpdateContent();
    }

    public void SetMaximalized(bool newMaximalized)
    {
        maximalizedPanel?.Active = newMaximalized;
        minimalizedPanel?.Active = !newMaximalized;
    }

    public void SetVisible(bool newVisible)
    {
        foreach (var part in maximalizeButtonParts) part.Active = newVisible;
        // The opener's node stays active when hidden; its picture turns transparent and only the
        // listed parts, such as the caption, are switched off.
        maximalizeButtonImage?.Color = newVisible ? Color.White : new Color(1, 1, 1, 0);
    }

    public void UpdateContent()
    {
        // Without a tool the labels keep their last texts.
        if (Tool is not { } tool) return;
        resNameText?.Text = "Current resolution: " + tool.GetCurrentDeviceRes();
        devNameText?.Text = "Device: " + tool.GetCurrentDeviceName();
        lanNameText?.Text = "Language: " + tool.GetCurrentLanguageName();
        savLocationText?.Text = "Save location: " + tool.currentSaveFolder;
        // The cast cuts off fractions, so an interval of 2.9 shows as 2.
        activeIntervalText?.Text = string.Create(CultureInfo.InvariantCulture, $"Current interval: {(int)tool.timeAutoInterval}");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsShared) myCanvas?.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        if (!IsShared) return;
        // Starts closed: until this call nothing here has chosen between the two boxes.
        SetMaximalized(false);
        // Without a tool the opener starts hidden.
        SetVisible(Tool?.controlPanelVisible ?? false);
        UpdateContent();
    }

    /// <summary>
    /// A request made without a tool is dropped, not kept for later.
    /// </summary>
    private static void Ask(Action<ScreenshotScript> request)
    {
        if (Tool is { } tool) request(tool);
    }
}
