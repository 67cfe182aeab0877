namespace Pyrrix.App.Services.Hints;

public sealed partial class ScrollingTextScript
{
    private const int MostFittingPasses = 200;

    // Each step costs a whole frame of a software-drawn window; seven a second keep a screen that holds a ticker
    // within a twentieth of a core, in steps of three pixels at the speed of the start view.
    private const float StepsPerSecond = 7;

    /// <summary>Fits the template to its text, measures everything, and makes as many boxes as the field needs.</summary>
    public void ReInitInternalVars()
    {
        if (textObj is null || maskParentObj is null) return;
        ResetTextBoxesSizes();
        if (textObj.Node.Parent != maskParentObj) textObj.Node.SetParent(maskParentObj, keepWorldPose: false);
        if (baseRectHeight == 0) baseRectHeight = Rect.Size.Y;
        if (intervalBaseSize == Vector2.Zero && intervalObj is not null) intervalBaseSize = intervalObj.Size;

        displayFieldWidth = maskParentObj.Size.X;
        displayFieldHalfWidth = displayFieldWidth / 2;
        textFieldWidth = textObj.Rect.Size.X;
        textFieldHalfWidth = textFieldWidth / 2;
        imageWidth = intervalObj?.Size.X ?? 0;
        imageHalfWidth = imageWidth / 2;
        textImagePairWidth = textFieldWidth + imageWidth;
        moveStartWidth = displayFieldHalfWidth + 1.5f * imageWidth;
        moveEndWidth = -displayFieldHalfWidth - textFieldWidth - imageWidth;
        ReInitTextBoxes();
    }

    /// <summary>Widens the template until its text fits one line at full size, or stops changing, or reaches the limit.</summary>
    public void ResetTextBoxesSizes()
    {
        if (textObj is null) return;
        var box = textObj.Rect;
        var (largest, smallest, bestFit) = (textObj.BestFitMax, textObj.BestFitMin, textObj.BestFit);
        textObj.BestFit = true;
        box.Size = box.Size with { X = minTextFieldWidth + 20 };
        var fittingMin = smallest > 2 ? smallest - 1 : 2;
        var (lines, size, steady) = (-1, -1, 0);
        for (var pass = 0; pass < MostFittingPasses; pass++)
        {
            (textObj.BestFitMax, textObj.BestFitMin) = (largest, fittingMin);
            var fitted = ResetBestFitField(textObj);
            var lineCount = textObj.LineCount;
            steady = lineCount == lines && fitted == size ? steady + 1 : 0;
            (lines, size) = (lineCount, fitted);
            if (box.Size.X >= maxTextFieldWidth)
            {
                box.Size = box.Size with { X = Math.Min(box.Size.X - textWidthChangeStep * steady, maxTextFieldWidth) };
                break;
            }

            if (lineCount == 1 && steady >= 8)
            {
                box.Size = box.Size with { X = box.Size.X - textWidthChangeStep * steady };
                break;
            }

            if (lineCount == 1 && fitted == largest) break;
            box.Size = box.Size with { X = box.Size.X + textWidthChangeStep };
        }

        textObj.FontSize = Math.Max(size, 1);
        textObj.BestFit = bestFit;
        (textObj.BestFitMax, textObj.BestFitMin) = (largest, smallest);
    }

    /// <summary>Lays the text out for the box's size and caps the box at the size that it chose.</summary>
    public static int ResetBestFitField(Label box)
    {
        var fitted = box.FittedSize;
        if (fitted <= 0)
        {
            Log.Error("Failed to generate fit size");
            return box.BestFitMax;
        }

        box.BestFitMax = fitted;
        return fitted;
    }

    public void ReInitTextBoxes()
    {
        foreach (var copy in textObjsList.Skip(1)) copy.Node.Destroy();
        foreach (var copy in intervalObjsList.Skip(1)) copy.Destroy();
        textObjsList.Clear();
        intervalObjsList.Clear();
        if (textObj is null || mainObj is null) return;
        if (textObj.Text.Length == 0)
        {
            mainObj.Active = false;
            return;
        }

        mainObj.Active = true;
        var count = (int)Math.Ceiling(displayFieldWidth / textImagePairWidth) + 1;
        textObjsList.Add(textObj);
        if (intervalObj is not null) intervalObjsList.Add(intervalObj);
        for (var i = 1; i < count; i++)
        {
            textObjsList.Add(CopyOf(textObj));
            if (intervalObj is not null) intervalObjsList.Add(CopyOf(intervalObj));
        }
    }

    /// <summary>Places the boxes at the last whole step that the text has reached.</summary>
    public void SetTextObjPositions()
    {
        placedAt = StepsTravelled();
        var offset = (float)(currentMainTextXOffset + (travelled - placedAt));
        for (var i = 0; i < textObjsList.Count; i++)
        {
            var x = textImagePairWidth * i + offset;
            if (i < intervalObjsList.Count) Place(intervalObjsList[i], x);
            Place(textObjsList[i].Rect, x + imageHalfWidth + textFieldHalfWidth);
        }
    }

    /// <summary>The distance travelled, down to a whole step.</summary>
    private double StepsTravelled()
    {
        var step = StepLength();
        return step > 0 ? Math.Floor(travelled / step) * step : travelled;
    }

    /// <summary>
    /// Whole pixels of the screen, in the canvas's units: as many as keep the steps near a rate at which they cost
    /// little, and never less than one. A slow text creeps a pixel or two at a time, which still looks smooth.
    /// </summary>
    private float StepLength()
    {
        if (maskParentObj is null) return 0;
        var pixel = 1 / MathF.Abs(maskParentObj.ToScreen(Vector2.UnitX).X - maskParentObj.ToScreen(Vector2.Zero).X);
        if (!float.IsFinite(pixel)) return 0;
        return pixel * MathF.Max(1, MathF.Round(scrollSpeed / pixel / StepsPerSecond));
    }

    /// <summary>A text that stands still waits for nothing; one whose field cannot be measured moves at every frame.</summary>
    private void PlanNextStep()
    {
        var step = StepLength();
        nextStepAt = scrollSpeed <= 0 || Clock.Scale <= 0 ? double.PositiveInfinity
            : step > 0 ? Clock.Real + (placedAt + step - travelled) / scrollSpeed / Clock.Scale
            : double.NegativeInfinity;
    }

    private static void Place(UiRect rect, float x)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(x, 0);
    }

    private static Label CopyOf(Label template)
    {
        var rect = new UiRect(template.Node.Name, template.Node.Parent) { Size = template.Rect.Size };
        var copy = rect.Add(new Label
        {
            Text = template.Text,
            Font = template.Font,
            Style = template.Style,
            FontSize = template.FontSize,
            Alignment = template.Alignment,
            Wrap = template.Wrap,
            Color = template.Color,
            Outline = template.Outline,
        });
        (copy.BestFit, copy.BestFitMin, copy.BestFitMax) = (template.BestFit, template.BestFitMin, template.BestFitMax);
        return copy;
    }

    private static UiRect CopyOf(UiRect template)
    {
        var rect = new UiRect(template.Name, template.Parent) { Size = template.Size };
        if (template.Get<Picture>() is { } picture)
        {
            rect.Add(new Picture { Sprite = picture.Sprite, Color = picture.Color, Fit = picture.Fit, TouchTarget = false });
        }

        return rect;
    }
}
