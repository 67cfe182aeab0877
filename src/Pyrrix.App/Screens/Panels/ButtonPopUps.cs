namespace Pyrrix.App.Screens.Panels;

/// <summary>What the button pop-ups share: one callback per button, kept until replaced, and labels filled on show.</summary>
internal static class ButtonPopUps
{
    /// <summary>A callback that is not given leaves the button's earlier one in place.</summary>
    public static void Replace(Trigger pressed, Action? callback)
    {
        if (callback is null) return;
        pressed.RemoveAll();
        pressed.Add(callback);
    }

    /// <summary>An empty text leaves the label as it was; an absent one blanks it.</summary>
    public static void Fill(Label? label, string? text)
    {
        if (text != "") label?.Text = text ?? "";
    }
}
