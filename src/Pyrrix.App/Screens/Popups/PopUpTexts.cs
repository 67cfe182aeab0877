namespace Pyrrix.App.Screens.Popups;

/// <summary>How the button pop-ups fill their labels and keep one callback for each button.</summary>
internal static class PopUpTexts
{
    /// <summary>An empty text leaves its label as it was, so a caller can change only the message.</summary>
    public static void Show(params ReadOnlySpan<(Label? Label, string? Text)> pairs)
    {
        foreach (var (label, text) in pairs)
        {
            if (text != "") label?.Text = text ?? "";
        }
    }

    /// <summary>A given callback replaces the button's earlier ones; none leaves them.</summary>
    public static void Replace(Trigger pressed, Action? callback)
    {
        if (callback is null) return;
        pressed.RemoveAll();
        pressed.Add(callback);
    }
}
