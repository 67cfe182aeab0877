/*
 * Each overload forwards to InitDialog, passing "" for a text it lacks, which hides that label,
 * and null for a missing second action, which hides the "No" button.
 */
namespace Pyrrix.App.Screens.Dialogs;

/// <summary>The dialog with six ready ways to show it; a form without a second action shows one button.</summary>
public class NVSGameDialog : NVSBaseDialog
{
    public virtual void ShowDialog(string descText, Action? firstEvent, Action? secondEvent) =>
        InitDialog(firstEvent, secondEvent, "", descText, "");

    /// <summary>
    /// A bare null as the third argument is ambiguous with the title, description and details form,
    /// so it needs a cast.
    /// </summary>
    public virtual void ShowDialog(string title, string desc, Action? firstEvent, Action? secondEvent) =>
        InitDialog(firstEvent, secondEvent, title, desc, "");

    public virtual void ShowDialog(string desc, Action? firstEvent) => InitDialog(firstEvent, null, "", desc, "");

    /// <summary>
    /// For example, ("A", "B", f) shows title A and description B, and "Yes" runs f, then closes.
    /// </summary>
    public virtual void ShowDialog(string title, string desc, Action? firstEvent) => InitDialog(firstEvent, null, title, desc, "");

    public virtual void ShowDialog(string title, string descText, string details, Action? firstEvent, Action? secondEvent) =>
        InitDialog(firstEvent, secondEvent, title, descText, details);

    public virtual void ShowDialog(string title, string descText, string details, Action? firstEvent) =>
        InitDialog(firstEvent, null, title, descText, details);
}
