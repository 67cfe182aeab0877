namespace Pyrrix.App.Services.Hints;

/// <summary>
/// A ticker: one hint, repeated in identical boxes with a separator before each, moving right to left through a
/// clipping area. When the first pair has left the field the row jumps back by one pair, which nobody can see, so the
/// line never shows a gap. All measuring happens when the text or the layout changes; a frame only moves the boxes.
/// The boxes move in steps of whole pixels of the screen, each one when it is due, and the world rests in between: a
/// frame that only moved the text by a fraction of a pixel would cost as much as any other, and show nothing new.
/// </summary>
public sealed partial class ScrollingTextScript : HintWidget
{
    public UiRect? mainObj;
    public UiRect? maskParentObj;
    public Label? textObj;
    public UiRect? intervalObj;
    public float scrollSpeed = 10;
    public float minTextFieldWidth = 500;
    public float maxTextFieldWidth = 3000;
    public float textWidthChangeStep = 100;

    public readonly List<Label> textObjsList = [];
    public readonly List<UiRect> intervalObjsList = [];

    public float baseRectHeight;
    public Vector2 intervalBaseSize;
    public float displayFieldWidth, displayFieldHalfWidth;
    public float textFieldWidth, textFieldHalfWidth;
    public float imageWidth, imageHalfWidth;
    public float textImagePairWidth, moveStartWidth, moveEndWidth;
    public float currentMainTextXOffset;
    public bool inMotion;
    public bool isWorking;

    // How far the text has moved since the hint came, in the canvas's units, without the jumps back: the boxes stand at
    // whole steps of it, so that each move is one step and a jump back is exactly one pair.
    private double travelled;
    private double placedAt = double.NaN;
    private double nextStepAt = double.PositiveInfinity;

    /// <summary>Changes the text and goes on scrolling from where it was.</summary>
    public override void OnLanguageChange(string newLangName)
    {
        if (TextOfCurrent(currentHintNr, newLangName) is not { } text) return;
        SetTexts(text);
        ReInitInternalVars();
        SetTextObjPositions();
        WrapOffset();
    }

    public void SetTexts(string text)
    {
        if (textObj is not null) textObj.Text = text;
        foreach (var box in textObjsList) box.Text = text;
    }

    /// <summary>From the layout files: "Height" scales the ticker and its separator, "MaxTextSize" caps the font.</summary>
    public void SetParams(IReadOnlyDictionary<string, float> parameters)
    {
        foreach (var (key, value) in parameters) SetParam(key, value);
        ReCalcAllValues();
    }

    public void SetParam(string key, float value)
    {
        switch (key)
        {
            case "Height":
                Rect.Size = Rect.Size with { Y = value };
                if (intervalObj is not null && baseRectHeight != 0) intervalObj.Size = intervalBaseSize * value / baseRectHeight;
                break;
            case "MaxTextSize":
                if (textObj is not null) textObj.BestFitMax = (int)value;
                foreach (var box in textObjsList) box.BestFitMax = (int)value;
                break;
        }
    }

    public void ReCalcAllValues()
    {
        if (!isWorking) return;
        ReInitInternalVars();
        SetTextObjPositions();
        WrapOffset();
    }

    protected override void OnCreate()
    {
        inMotion = false;
        isWorking = true;
        if (textObj is null)
        {
            Log.Warning("ScrollingTextScript.Start: textObj value not assigned. Searching for Text component in children.");
            textObj = Node.GetAllBelow<Label>().FirstOrDefault();
        }

        if (mainObj is null)
        {
            Log.Warning("ScrollingTextScript.Start: mainObj value not assigned. Assigning own object.");
            mainObj = Rect;
        }

        if (textObj is null || maskParentObj is null)
        {
            Log.Error("ScrollingTextScript.Start: could not find textObj object to display hints.");
            isWorking = false;
        }

        if (isWorking) ReInitInternalVars();
        mainObj.Active = false;
    }

    protected override void OnEnable() => RandomHint();

    protected override void OnStart()
    {
        mainObj!.Active = false;
        ShowWhenLoaded();
        RandomHint();
    }

    protected override double UpdateDue => isWorking && inMotion ? nextStepAt : AtRest;

    protected override bool Paces => true;

    protected override void OnUpdate()
    {
        if (!isWorking || !inMotion) return;

        // The field follows the window, and a wider field needs more boxes.
        if (maskParentObj!.Size.X != displayFieldWidth) ReCalcAllValues();

        // After a rest the frame's own time is an ordinary frame's, and the rest's time comes apart.
        var moved = (Clock.Delta + Clock.Skipped * Clock.Scale) * scrollSpeed;
        currentMainTextXOffset -= moved;
        travelled += moved;
        WrapOffset();
        if (StepsTravelled() != placedAt) SetTextObjPositions();
        PlanNextStep();
    }

    protected override void OnDestroy() => isWorking = false;

    protected override void OnMessage(string message, object? argument)
    {
        base.OnMessage(message, argument);
        if (message == nameof(SetParams) && argument is IReadOnlyDictionary<string, float> parameters) SetParams(parameters);
    }

    protected override void ShowHint(bool random)
    {
        if (!isWorking || StepToHint(random) is not { } text)
        {
            if (mainObj is not null) mainObj.Active = false;
            return;
        }

        mainObj!.Active = true;
        SetTexts(text);
        ReInitInternalVars();
        inMotion = true;
        currentMainTextXOffset = moveStartWidth;
        travelled = 0;
        SetTextObjPositions();
        PlanNextStep();
        MarkShown();
    }

    private void WrapOffset()
    {
        if (currentMainTextXOffset < moveEndWidth) currentMainTextXOffset += textImagePairWidth;
    }
}
