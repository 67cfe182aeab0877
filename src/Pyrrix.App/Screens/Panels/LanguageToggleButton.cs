namespace Pyrrix.App.Screens.Panels;

/// <summary>One language of the language pop-up, labelled with that language's own name.</summary>
public sealed class LanguageToggleButton : Component
{
    /// <summary>Unless it is set, the toggle on the same node.</summary>
    public Toggle? toggle;

    /// <summary>Unless it is set, the first label below the node.</summary>
    public Label? textLabel;

    public GameLanguages lang;

    protected override void OnStart() => FindParts();

    /// <summary>Also run when the pop-up wires a toggle that has not been enabled yet.</summary>
    internal void FindParts()
    {
        toggle ??= Node.Get<Toggle>();
        textLabel ??= Node.Subtree().Skip(1).Select(static node => node.Get<Label>()).FirstOrDefault(static label => label is not null);
    }
}
