using Pyrrix.App.Screens.Base;
using Pyrrix.App.Menus.Popups;
using Pyrrix.App.Screens.Kit;
using static Pyrrix.App.Menus.Popups.PyxToggleSortTab;

namespace Pyrrix.App.Scenes.Menus;

/// <summary>The lobby's filter by game type and its sort with a direction per key.</summary>
internal static class LobbyPopUps
{
    public static PyxFilterPopUpScript Filter(ViewFrame frame, MenuBaseScript owner)
    {
        var popUp = new PyxFilterPopUpScript { createToggles = true, toggleFilterTab = FilterToggle };
        frame.PopUp(owner, "FilterPopUp", popUp, (window, translator) =>
        {
            popUp.titleText = translator.Translate(window.Title("Title", ""), "hub_filter_title");
            popUp.selectAllToggle = window.SwitchRow("SelectAll", "", on: true, _ => popUp.OnSelectAllPressed());
            translator.Translate(popUp.selectAllToggle.Node.Descendant("Caption")!.Get<Label>()!, "hub_select_all");
            var grid = new UiRect("Toggles", window).FixedSize(height: 8 * 128);
            grid.Add(new VerticalLayout());
            popUp.toggleContentPanel = grid;
            popUp.okButton = OkButton(window, translator, popUp.OnConfirmPressed);
        });
        return popUp;
    }

    public static PyxSortPopUpScript Sort(ViewFrame frame, MenuBaseScript owner)
    {
        var popUp = new PyxSortPopUpScript { createToggles = true, toggleSortTab = SortToggle };
        frame.PopUp(owner, "SortPopUp", popUp, (window, translator) =>
        {
            popUp.titleText = translator.Translate(window.Title("Title", ""), "hub_sort_title");
            var list = new UiRect("Toggles", window).FixedSize(height: 3 * 128 + 2 * 16);
            list.Add(new VerticalLayout { Spacing = 16 });
            list.Add(new ToggleGroup { AllowAllOff = false });
            popUp.toggleContentPanel = list;
            popUp.okButton = OkButton(window, translator, popUp.OnConfirmPressed);
        });
        return popUp;
    }

    /// <summary>
    /// OK hides while there is nothing to confirm; its place stays, so that the window keeps its height and the rows
    /// stay under the pointer.
    /// </summary>
    private static Button OkButton(UiRect window, TranslationApplyScript translator, Action confirm)
    {
        var place = new UiRect("OkPlace", window).FixedSize(height: KitStyle.ButtonHeight);
        place.Add(new VerticalLayout { Stretch = true });
        var ok = place.MainButton("Ok", "", confirm);
        translator.Translate(ok.Node.GetBelow<Label>()!, "ok");
        return ok;
    }

    private static PyxToggleFilterTab FilterToggle(Node parent)
    {
        var toggle = ((UiRect)parent).SwitchRow("Toggle", "", on: true);
        return toggle.Node.Add(new PyxToggleFilterTab { toggle = toggle, textLabel = toggle.Node.Descendant("Caption")!.Get<Label>() });
    }

    private const float ArrowSize = KitStyle.RowHeight - 2 * KitStyle.Step;

    /// <summary>A sort key: its switch, and the arrow that turns its direction. The arrow shown turns it the other way.</summary>
    private static PyxToggleSortTab SortToggle(Node parent)
    {
        var toggle = ((UiRect)parent).SwitchRow("Toggle", "", on: false);
        var arrows = new UiRect("Arrow", toggle.Rect).Pin(Alignment.Right, new Vector2(160, 128), new Vector2(-220, 0));
        var item = arrows.Add(new PyxSortArrowItem());
        item.arrowButtonUp = arrows.IconButton("Up", "arrow-up", item.OnClickedArrowDown);
        item.arrowButtonDown = arrows.IconButton("Down", "arrow-down", item.OnClickedArrowUp);

        // Inside the row, so that the arrows of neighbouring keys keep apart.
        foreach (var arrow in new[] { item.arrowButtonUp, item.arrowButtonDown }) arrow.Rect.Pin(Alignment.Center, new Vector2(ArrowSize));
        return toggle.Node.Add(new PyxToggleSortTab
        {
            toggle = toggle,
            textLabel = toggle.Node.Descendant("Caption")!.Get<Label>(),
            sortArrowItem = item,
            sortValue = SortValue.CREATE_TIME,
        });
    }
}
