using Pyrrix.Simulation.RuleSets;

namespace Pyrrix.App.Menus.Popups;

/// <summary>One game type in the lobby's filter.</summary>
public sealed class PyxToggleFilterTab : Component
{
    public Toggle? toggle;
    public Label? textLabel;
    public GameType gameType;

    protected override void OnCreate()
    {
        toggle ??= Node.Get<Toggle>();
        textLabel ??= Node.GetBelow<Label>();
    }
}

/// <summary>One sort key in the lobby's sort pop-up, with its direction.</summary>
public sealed class PyxToggleSortTab : Component
{
    public Toggle? toggle;
    public Label? textLabel;
    public PyxSortArrowItem? sortArrowItem;
    public SortValue sortValue;

    public enum SortValue { CREATE_TIME = 0, MAX_PLAYER = 1, MIN_PLAYER = 2 }

    protected override void OnCreate()
    {
        toggle ??= Node.Get<Toggle>();
        textLabel ??= Node.GetBelow<Label>();
        sortArrowItem ??= Node.GetBelow<PyxSortArrowItem>();
    }
}

public static class SortValueExtension
{
    /// <summary>The labels are the same in every language.</summary>
    public static string GetLocalizedText(this PyxToggleSortTab.SortValue value) => value switch
    {
        PyxToggleSortTab.SortValue.CREATE_TIME => "Create Time",
        PyxToggleSortTab.SortValue.MAX_PLAYER => "Max player",
        PyxToggleSortTab.SortValue.MIN_PLAYER => "Min player",
        _ => "undefined",
    };
}

/// <summary>
/// The direction of a sort key. Two buttons show it: the one shown is the one that turns it the other way, so the
/// up arrow, shown while the order is up, sets it down.
/// </summary>
public sealed class PyxSortArrowItem : Component
{
    public Button? arrowButtonUp, arrowButtonDown;
    public bool arrowUp = true;
    public bool currentArrowUpState;

    public void UpdateState()
    {
        arrowButtonUp?.Node.Active = arrowUp;
        arrowButtonDown?.Node.Active = !arrowUp;
        currentArrowUpState = arrowUp;
    }

    public void ChangeState(bool isUp) => arrowUp = isUp;

    public void ChangeState() => arrowUp = !arrowUp;

    public void OnClickedArrowUp() => arrowUp = true;

    public void OnClickedArrowDown() => arrowUp = false;

    protected override void OnStart()
    {
        currentArrowUpState = arrowUp;
        UpdateState();
    }

    protected override double UpdateDue => AtRest;

    protected override void OnUpdate()
    {
        if (currentArrowUpState != arrowUp) UpdateState();
    }
}
