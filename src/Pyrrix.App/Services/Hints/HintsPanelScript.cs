namespace Pyrrix.App.Services.Hints;

/// <summary>Shows one hint in a label and shows its panel, also when the hint's text is empty.</summary>
public sealed class HintsPanelScript : HintWidget
{
    public Label? hintText;
    public Node? hintPanelObj;
    public bool isWorking;

    public override void OnLanguageChange(string newLangName)
    {
        if (TextOfCurrent(currentHintNr, newLangName) is not { } text || hintText is null) return;
        hintText.Text = text;
        Log.Info("HintsPanelScript: OnLangChange called with newLang = " + newLangName);
    }

    /// <summary>The first enabling comes before the start and does nothing, since the panel is not yet working.</summary>
    protected override void OnEnable() => RandomHint();

    protected override void OnStart()
    {
        isWorking = true;
        if (hintText is null)
        {
            Log.Warning("HintsPanelScript.Start: hintText value not assigned. Searching for Text component in children.");
            hintText = Node.GetAllBelow<Label>().FirstOrDefault();
        }

        if (hintPanelObj is null)
        {
            Log.Warning("HintsPanelScript.Start: hintPanelObj value not assigned. Assigning own object.");
            hintPanelObj = Node;
        }

        if (hintText is null)
        {
            Log.Error("HintsPanelScript.Start: could not find text file to display hints.");
            isWorking = false;
        }

        hintPanelObj.Active = false;
        ShowWhenLoaded();
        RandomHint();
    }

    protected override void OnDestroy() => isWorking = false;

    protected override void ShowHint(bool random)
    {
        if (!isWorking || StepToHint(random) is not { } text) return;
        hintText!.Text = text;
        hintPanelObj!.Active = true;
        MarkShown();
    }
}
