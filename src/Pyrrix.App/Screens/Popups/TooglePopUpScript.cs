using System.Globalization;

namespace Pyrrix.App.Screens.Popups;

/// <summary>
/// A pop-up with a list of toggles, of which it tells the one that is on. Its toggles are built from a template or
/// collected from under its content panel.
/// </summary>
public class TooglePopUpScript : PanelDisplayBaseScript
{
    public Label? titleText;

    /// <summary>The confirm button; the label on its own node is its caption.</summary>
    public Button? okButton;

    /// <summary>The parent of the toggles, carrying their group.</summary>
    public Node? toggleContentPanel;

    /// <summary>Builds one toggle under the node that it is given; <see cref="CreateToggles"/> names and wires it.</summary>
    public Func<Node, Toggle>? toggle;

    public List<Toggle?> toggles = [];
    public int toggleNumber = 12;
    public bool createToggles = true;

    private ToggleGroup? toggleGroup;
    private Action? okAction;

    public void CreateToggles()
    {
        if (toggle is null || toggleContentPanel is null) return;
        for (var i = 0; i < toggleNumber; i++)
        {
            var made = toggle(toggleContentPanel);
            made.Node.Name = string.Format(CultureInfo.InvariantCulture, "Toggle_{0}", i);
            made.ValueChanged.Add(ToggleValueChanged);
            made.Group = toggleGroup;
            toggles.Add(made);
        }
    }

    /// <summary>The template builds anew, so nothing under the panel needs to stay for the next <see cref="CreateToggles"/>.</summary>
    public void Clear()
    {
        toggles.Clear();
        toggleNumber = 0;
        foreach (var child in toggleContentPanel?.Children.ToList() ?? []) child.Destroy();
    }

    /// <summary>The confirm button shows only while an option is chosen.</summary>
    public void ToggleValueChanged(bool value) => okButton?.Node.Active = GetCurrentActiveToggle() is not null;

    public Toggle? GetCurrentActiveToggle() => toggles.Find(static item => item is { IsOn: true } && item.IsAlive());

    public int GetCurrentActiveToggleIndex() => GetCurrentActiveToggle() is { } active ? toggles.IndexOf(active) : -1;

    /// <summary>The action replaces the one that the last call gave, so a confirm runs it once however often the pop-up opened.</summary>
    public void SetDialogContent(string titleText, string okText, Action? firstEvent)
    {
        this.titleText?.Text = titleText;
        if (okButton is not null)
        {
            okButton.Clicked.Remove(okAction);
            okButton.Clicked.Add(okAction = firstEvent);
            okButton.Node.GetBelow<Label>()?.Text = okText;
        }

        UpdateMyTransator();
    }

    public void ShowPopUp(string titleText, string okText, Action? firstEvent)
    {
        SetDialogContent(titleText, okText, firstEvent);
        SetVisibleState(true);
    }

    protected override void OnStart()
    {
        toggleGroup = toggleContentPanel?.Get<ToggleGroup>();
        if (createToggles) CreateToggles();
        if (toggles.Count == 0 && toggleContentPanel is not null)
        {
            foreach (var child in toggleContentPanel.Children) toggles.Add(child.Get<Toggle>());
            toggles.RemoveAll(static item => item is null);
        }

        toggleNumber = toggles.Count;
    }
}
